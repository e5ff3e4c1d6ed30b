using Orvex.Engine.Ecs;

/// <summary>Places a component in the "Ui" context at the given index of its lookup.</summary>
[ContextDeclaration("Ui", 43)]
public sealed class UiAttribute : ContextAttribute
{
    public UiAttribute(int index)
        : base("Ui", index)
    {
    }
}
