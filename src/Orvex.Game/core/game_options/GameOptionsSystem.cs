namespace Orvex;

/// <summary>The game-option systems: the stored toggles and their change requests.</summary>
public sealed class GameOptionsSystem : InjectableFeature
{
    public GameOptionsSystem(Contexts contexts)
    {
        Add(new InitGameOptionsSystem(contexts));
        Add(new ChangeGameOptionsSystem(contexts));
    }
}
