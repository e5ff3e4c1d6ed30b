namespace Orvex;

/// <summary>The game-state machine's systems: boot-done, requested states and their entering.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
    {
    }
}
