using Orvex.Engine.Ecs;

/// <summary>Places a component in the "Meta" context at the given index of its lookup.</summary>
[ContextDeclaration("Meta", 70)]
public sealed class MetaAttribute : ContextAttribute
{
    public MetaAttribute(int index)
        : base("Meta", index)
    {
    }
}
