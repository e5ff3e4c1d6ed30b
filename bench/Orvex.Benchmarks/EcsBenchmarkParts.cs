using Orvex.Engine.Ecs;

namespace Orvex.Benchmarks;

/// <summary>What the entity framework benchmarks share: the ten groups over health, and a counting reactive system.</summary>
static class EcsBenchmarkParts
{
    /// <summary>Ten distinct groups that all look at health, as the gameplay features watch it.</summary>
    public static IMatcher<GameEntity>[] TenHealthMatchers() => new IMatcher<GameEntity>[]
    {
        GameMatcher.Health,
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Position),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Velocity),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Enemy),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax, GameMatcher.Position),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.HealthMax, GameMatcher.Velocity),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Enemy).NoneOf(GameMatcher.Dead),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Position, GameMatcher.Velocity),
        GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Position).NoneOf(GameMatcher.MarkedToDestroy),
    };
}

/// <summary>Collects the entities that gained or changed one component and counts the ones that still hold it.</summary>
sealed class CountingAddedSystem : ReactiveSystem<GameEntity>
{
    readonly int _index;
    public int lastCount;

    public CountingAddedSystem(GameContext context, int index)
        : base(context.CreateCollector(Matcher<GameEntity>.AllOf(index).Added())) => _index = index;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given to the constructor.");

    protected override bool Filter(GameEntity entity) => entity.HasComponent(_index);

    protected override void Execute(List<GameEntity> entities) => lastCount = entities.Count;
}
