using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// A system that runs in every step while the game is in one state. It asks the game-state service when it runs, so
/// a change made earlier in the same step already counts.
/// </summary>
public abstract class GameStateExecuteSystem : IExecuteSystem
{
    protected readonly GameState _state;
    protected readonly Contexts _contexts;
    protected GameStateService _gameStateService;

    protected GameStateExecuteSystem(Contexts contexts, GameState state)
    {
        _contexts = contexts;
        _state = state;
    }

    [Inject]
    public void Init(GameStateService gameStateService)
    {
        _gameStateService = gameStateService;
    }

    void IExecuteSystem.Execute()
    {
        if (_gameStateService.CurrentState == _state)
        {
            Execute();
        }
    }

    /// <summary>The work of one step in the state.</summary>
    protected abstract void Execute();
}
