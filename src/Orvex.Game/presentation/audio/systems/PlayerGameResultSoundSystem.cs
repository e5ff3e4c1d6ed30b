/*
 * Turns a game state change into a single sound: the collector gathers meta entities whose state
 * component changed, the filter keeps those now at game over, and Execute asks the game state
 * service which result to play.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>On entering game over, plays the win sting for a success and the lose sting for a failure, once per run.</summary>
public sealed class PlayerGameResultSoundSystem : ReactiveSystem<MetaEntity>
{
    [Inject]
    private AudioConfig _audioConfig = null!;

    [Inject]
    private AudioService _audioService = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    public PlayerGameResultSoundSystem(Contexts contexts)
        : base(contexts.meta)
    {
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.GameOver;

    protected override void Execute(List<MetaEntity> entities)
    {
        // The entities only signal the moment; the result is read from the service, so it must be
        // set by then. A result other than these two plays nothing.
        switch (_gameStateService.CurrentGameResult)
        {
            case GameResult.Success:
                _audioService.PlaySimple(_audioConfig.clips.playerWin);
                break;
            case GameResult.Failure:
                _audioService.PlaySimple(_audioConfig.clips.playerLose);
                break;
        }
    }
}
