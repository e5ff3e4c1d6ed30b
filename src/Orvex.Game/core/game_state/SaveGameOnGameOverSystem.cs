namespace Orvex;

/// <summary>Asks for a save of the storage every time game over is entered.</summary>
public sealed class SaveGameOnGameOverSystem : EnterGameStateSystem
{
    public SaveGameOnGameOverSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    protected override void OnEnter(GameState previous) => _contexts.meta.flagSaveRequest = true;
}
