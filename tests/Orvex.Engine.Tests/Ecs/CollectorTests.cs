/*
 * Checks how collectors gather entities from group events until they are cleared. A test makes a
 * collector from one or more triggers, changes entities through the shared context, and compares
 * what was collected. Collecting an entity also retains it, so several tests watch the retain
 * count or the reuse of destroyed entities. xUnit makes a new instance of the class for each test,
 * so contexts do not leak between them.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class CollectorTests
{
    readonly TestContext _context = new();

    /// <summary>
    /// Copies the entities into a list of its own, in collection order, so the result can be
    /// compared by position.
    /// </summary>
    List<TestEntity> Collected(ICollector<TestEntity> collector)
    {
        var list = new List<TestEntity>();
        collector.collectedEntities.AppendTo(list);
        return list;
    }

    [Fact]
    public void CollectsEachEntityOnceInOrderAndRetainsIt()
    {
        var collector = _context.CreateCollector(TestContext.Match(TestContext.Health).Added());
        var a = _context.WithHealth(1);
        var b = _context.WithHealth(2);
        // This second event for an entity already collected must neither list it twice nor retain
        // it twice.
        a.ReplaceComponent(TestContext.Health, new HealthComponent());

        Assert.Equal(new[] { a, b }, Collected(collector));
        // One for the hold an entity has from its creation and one for the collector; clearing
        // gives back only the latter.
        Assert.Equal(2, a.retainCount);

        collector.ClearCollectedEntities();
        Assert.Equal(0, collector.count);
        Assert.Equal(1, a.retainCount);
    }

    [Theory]
    [InlineData(GroupEvent.Added, true)]
    [InlineData(GroupEvent.Removed, true)]
    [InlineData(GroupEvent.AddedOrRemoved, true)]
    public void AReplaceCountsForEveryTrigger(GroupEvent groupEvent, bool collected)
    {
        var entity = _context.WithHealth(1);
        // Made after the component was added, so only the replace below can be what it collects.
        var collector = _context.CreateCollector(new TriggerOnEvent<TestEntity>(TestContext.Match(TestContext.Health), groupEvent));

        // A replace reaches Added and Removed triggers alike, though the entity stays in the
        // group.
        entity.ReplaceComponent(TestContext.Health, new HealthComponent());

        Assert.Equal(collected, collector.collectedEntities.Contains(entity));
    }

    [Fact]
    public void ARemovedTriggerCollectsADestroyedEntityAndKeepsItFromReuse()
    {
        var collector = _context.CreateCollector(TestContext.Match(TestContext.Health).Removed());
        var entity = _context.WithHealth(1);
        // Destroying removes the component, which fires the trigger. The collector's hold then
        // keeps the object from being handed out as a new entity until the collector is cleared.
        entity.Destroy();

        Assert.Same(entity, Assert.Single(Collected(collector)));
        Assert.NotSame(entity, _context.CreateEntity());

        collector.ClearCollectedEntities();
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void DeactivateClearsAndStopsCollectingUntilActivated()
    {
        var collector = _context.CreateCollector(TestContext.Match(TestContext.Health));
        _context.WithHealth(1);

        collector.Deactivate();
        Assert.Equal(0, collector.count);
        _context.WithHealth(2);
        Assert.Equal(0, collector.count);

        collector.Activate();
        // Activating twice in a row must do no harm: the next entity is still collected once.
        collector.Activate();
        var c = _context.WithHealth(3);
        Assert.Same(c, Assert.Single(Collected(collector)));
    }

    [Fact]
    public void CollectsOverSeveralGroups()
    {
        var collector = _context.CreateCollector(
            TestContext.Match(TestContext.Health).Added(),
            TestContext.Match(TestContext.Name).Removed());
        var named = _context.CreateEntity();
        // Adding a name does not count, since the trigger for that group is Removed.
        named.AddComponent(TestContext.Name, new NameComponent());
        Assert.Equal(0, collector.count);

        named.RemoveComponent(TestContext.Name);
        var healthy = _context.WithHealth(1);

        // The order is that of the events, not of the triggers passed to CreateCollector.
        Assert.Equal(new[] { named, healthy }, Collected(collector));
    }
}
