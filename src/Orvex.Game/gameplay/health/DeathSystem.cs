#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Marks an entity dead when its health is set to exactly 0; nothing here ever brings it back.</summary>
public sealed class DeathSystem : ReactiveSystem<GameEntity>
{
    public DeathSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Health);

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value == 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].isDead = true;
        }
    }
}
