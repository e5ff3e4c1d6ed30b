namespace Orvex.Engine.Ecs;

/// <summary>The prefix of a flag's property in place of <c>is</c> (for example <c>flag</c>).</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix) => this.prefix = prefix;

    public readonly string prefix;
}
