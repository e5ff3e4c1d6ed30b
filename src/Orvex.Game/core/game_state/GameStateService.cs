using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// Reads and sets the game state and the game result held in the meta context, and posts requests for them. Every
/// change of state is written to the log ("Game state: MainMenu"). Entering <see cref="GameState.Gameplay"/> clears
/// the result of the game before, so a game never ends with an earlier game's result.
/// </summary>
public class GameStateService
{
    private readonly Contexts _contexts;
    private readonly IStorageService _storage;
    private readonly Clock _clock;
    private readonly EngineLog _log;
    private readonly IGroup<MetaEntity> _stateGroupCache;

    public GameStateService(Contexts contexts, IStorageService storage, Clock clock, EngineLog log)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _storage = storage;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _stateGroupCache = contexts.meta.GetGroup(MetaMatcher.GameState);
    }

    /// <summary>The current state; <see cref="GameState.None"/> before any state is set.</summary>
    public GameState CurrentState
    {
        get
        {
            var entity = _stateGroupCache.GetSingleEntity();
            return entity == null ? GameState.None : entity.gameState.current;
        }
    }

    /// <summary>The state before the current one; <see cref="GameState.None"/> before any state is set.</summary>
    public GameState PreviousState
    {
        get
        {
            var entity = _stateGroupCache.GetSingleEntity();
            return entity == null ? GameState.None : entity.gameState.previous;
        }
    }

    /// <summary>The result of the last finished game; <see cref="GameResult.None"/> when there is none.</summary>
    public GameResult CurrentGameResult
    {
        get
        {
            var result = _contexts.meta.gameResult;
            return result == null ? GameResult.None : result.value;
        }
    }

    /// <summary>Sets the state now, with the current one as its previous; setting the state it already has is a change too.</summary>
    public void SetState(GameState newState)
    {
        var meta = _contexts.meta;
        if (newState == GameState.Gameplay && CurrentGameResult != GameResult.None)
        {
            meta.ReplaceGameResult(GameResult.None);
        }

        meta.ReplaceGameState(newState, CurrentState);
        meta.ReplaceGameStateLastChangeTime(_clock.Time);
        _log.Info("Game state: " + GameStateNames.Of(newState));
    }

    /// <summary>Sets the result of the game now; it is written to the log ("Game result: Success").</summary>
    public void SetGameResult(GameResult result)
    {
        _contexts.meta.ReplaceGameResult(result);
        _log.Info("Game result: " + result);
    }

    /// <summary>Posts a request for a state; the game-state systems carry it out in the next physics step.</summary>
    public void RequestStateChange(GameState newState) => _contexts.input.CreateEntity().AddGameStateChangeRequest(newState);

    /// <summary>Posts a request for a result; the game-state systems carry it out in the next physics step.</summary>
    public void RequestGameResultChange(GameResult newResult) => _contexts.input.CreateEntity().AddGameResultChangeRequest(newResult);

    public void ForceLevelSuccess()
    {
        SetState(GameState.GameOver);
        SetGameResult(GameResult.Success);
    }

    public void ForceLevelFailure()
    {
        SetState(GameState.GameOver);
        SetGameResult(GameResult.Failure);
    }

    /// <summary>Stores the state the game would start in; nothing reads it back yet.</summary>
    public void SetStartState(GameState newStartState) => _storage.SetInt(SaveKeys.startingGameSate, (int)newStartState);
}
