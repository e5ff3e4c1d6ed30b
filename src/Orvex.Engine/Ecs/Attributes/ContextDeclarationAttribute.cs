namespace Orvex.Engine.Ecs;

/// <summary>
/// Put on the attribute class that marks the components of one context. The entity API generator writes
/// that context's lookup, entity, context, matcher, event and cleanup classes, and fails the build when
/// the context does not end up with exactly <paramref name="componentCount"/> components.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ContextDeclarationAttribute : Attribute
{
    public ContextDeclarationAttribute(string name, int componentCount)
    {
        this.name = name;
        this.componentCount = componentCount;
    }

    public readonly string name;
    public readonly int componentCount;
}
