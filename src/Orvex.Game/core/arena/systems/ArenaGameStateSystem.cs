using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A new requested arena state starts a transition: the loading curtain hears it and closes.</summary>
public sealed class ArenaGameStateSystem : ReactiveSystem<MetaEntity>
{
    public ArenaGameStateSystem(Contexts contexts)
        : base(contexts.meta)
    {
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.ArenaGameState);

    protected override bool Filter(MetaEntity entity) => entity.hasArenaGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            entities[i].isArenaTransition = true;
        }
    }
}
