#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Dropping loot: every entity asked to drop asks its loot configuration once.</summary>
public sealed class LootSystem : InjectableFeature
{
    public LootSystem(Contexts contexts)
    {
        Add(new DropLootSystem(contexts));
    }
}

/// <summary>
/// Drops the loot of each entity that was asked to. The request flag is not read again: a request raised later in
/// a step is handled in the next one, after the cleanup has cleared the flag.
/// </summary>
public sealed class DropLootSystem : ReactiveSystem<GameEntity>
{
    public DropLootSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Loot, GameMatcher.DropLootRequest));

    protected override bool Filter(GameEntity entity) => entity.hasLoot;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].loot.config?.DropLoot(entities[i]);
        }
    }
}
