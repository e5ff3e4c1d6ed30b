using Orvex.Engine.Ecs;

/// <summary>Places a component in the "Input" context at the given index of its lookup.</summary>
[ContextDeclaration("Input", 37)]
public sealed class InputAttribute : ContextAttribute
{
    public InputAttribute(int index)
        : base("Input", index)
    {
    }
}
