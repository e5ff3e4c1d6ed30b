using Orvex.Engine.Ecs;

/// <summary>Places a component in the "Game" context at the given index of its lookup.</summary>
[ContextDeclaration("Game", 206)]
public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute(int index)
        : base("Game", index)
    {
    }
}
