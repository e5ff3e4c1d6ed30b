using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// When the curtain has closed (ArenaLoad), starts the load of the requested arena state. A curtain that closes
/// with no request to serve (a curtain that starts closed, or a request whose load is already under way) starts
/// nothing; its signal is consumed unless a load is running, which clears it itself when it ends.
/// </summary>
public sealed class ArenaLoadSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private ArenaService _arenaService;

    [Inject]
    private EngineLog _log;

    public ArenaLoadSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.ArenaLoad);

    protected override bool Filter(MetaEntity entity) => entity.isArenaLoad;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        if (!meta.hasArenaGameState || _arenaService.IsLatestRequestServed)
        {
            if (!_arenaService.IsLoading)
            {
                meta.isArenaLoad = false;
            }

            return;
        }

        _arenaService.LoadForState(meta.arenaGameState.value, _arenaService.CurrentGameMode).Forget(_log);
    }
}
