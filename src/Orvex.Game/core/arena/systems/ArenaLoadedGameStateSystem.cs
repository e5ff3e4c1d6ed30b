using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// When an arena has loaded, sets the requested state (gameplay through pre-gameplay). When the request changed
/// to another state while the load ran, the loaded arena is not the one asked for: it is not announced, and the
/// load for the new state starts instead.
/// </summary>
public sealed class ArenaLoadedGameStateSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private GameStateService _gameStateService;

    [Inject]
    private ArenaService _arenaService;

    [Inject]
    private EngineLog _log;

    public ArenaLoadedGameStateSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.ArenaLoaded);

    protected override bool Filter(MetaEntity entity) => entity.isArenaLoaded && _contexts.meta.hasArenaGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        var requested = meta.arenaGameState.value;
        if (requested != _arenaService.LoadStartedFor && _arenaService.HasArena(requested))
        {
            meta.isArenaLoaded = false;
            _arenaService.LoadForState(requested, _arenaService.CurrentGameMode).Forget(_log);
            return;
        }

        _gameStateService.SetState(requested == GameState.Gameplay ? GameState.PreGameplay : requested);
    }
}
