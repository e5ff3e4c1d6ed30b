namespace Orvex;

/// <summary>The game-state machine's systems: the first state, boot-done, requested states and results, and the save at game over.</summary>
public sealed class GameStateSystem : InjectableFeature
{
    public GameStateSystem(Contexts contexts)
    {
        Add(new InitGameStateSystem(contexts));
        Add(new GameResultRequestSystem(contexts));
        Add(new SaveGameOnGameOverSystem(contexts));
    }
}
