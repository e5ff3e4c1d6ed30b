using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// Turns the waves' game-over request into game over with success once the configured delay has run out during
/// gameplay. The countdown starts in the first gameplay step after the request, loses one physics step per step
/// and waits, where it is, whenever the game is not in gameplay.
/// </summary>
public sealed class DelayGameOverSystem : GameStateExecuteSystem
{
    private ArenasGameModeConfig _config;
    private GameStateService _service;

    [Inject]
    private Clock _clock;

    public DelayGameOverSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    [Inject]
    public void Init(ArenasGameModeConfig config, GameStateService service)
    {
        _config = config;
        _service = service;
    }

    protected override void Execute()
    {
        var game = _contexts.game;
        if (!game.isGameOverRequest)
        {
            return;
        }

        var remaining = game.gameOverTime;
        if (remaining == null)
        {
            game.ReplaceGameOverTime(_config.gameOverDelay);
            return;
        }

        var left = remaining.value - _clock.DeltaTime;
        if (left > 0f)
        {
            game.ReplaceGameOverTime(left);
            return;
        }

        _service.SetState(GameState.GameOver);
        _service.SetGameResult(GameResult.Success);
        game.isGameOverRequest = false;
        game.RemoveGameOverTime();
    }
}
