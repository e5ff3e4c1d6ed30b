namespace Orvex;

/// <summary>The game-mode systems.</summary>
public sealed class GameModeSystem : InjectableFeature
{
    public GameModeSystem(Contexts contexts)
    {
    }
}
