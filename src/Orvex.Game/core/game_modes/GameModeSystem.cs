namespace Orvex;

/// <summary>The game-mode systems: the first mode.</summary>
public sealed class GameModeSystem : InjectableFeature
{
    public GameModeSystem(Contexts contexts)
    {
        Add(new InitGameModeSystem(contexts));
    }
}
