/*
 * Checks what an entity does with its components, events, pools and owners. Observed attaches
 * handlers that write short texts to a shared list, so a test can compare which events came and in
 * what order. Components that are removed or replaced go to a pool for their index, from which
 * CreateComponent takes them again. The last tests follow the retain count from creation to the
 * final release.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class EntityTests
{
    readonly TestContext _context = new();
    readonly List<string> _events = new();

    /// <summary>
    /// The handlers are attached before any component exists, so the first add is recorded too. The
    /// texts carry the component index, which is 0 for Health.
    /// </summary>
    TestEntity Observed()
    {
        var entity = _context.CreateEntity();
        entity.OnComponentAdded += (_, i, c) => _events.Add($"added {i}");
        entity.OnComponentRemoved += (_, i, c) => _events.Add($"removed {i}");
        entity.OnComponentReplaced += (_, i, p, n) => _events.Add($"replaced {i} {(ReferenceEquals(p, n) ? "same" : "new")}");
        return entity;
    }

    [Fact]
    public void ReplaceAddsWhenAbsentAndPoolsThePreviousOnlyAfterTheEvent()
    {
        var entity = Observed();
        var first = new HealthComponent();
        entity.ReplaceComponent(TestContext.Health, first);
        Assert.Equal(new[] { "added 0" }, _events);

        var pool = entity.GetComponentPool(TestContext.Health);
        // Attached after the recording handler, so it runs second. The pool was fetched earlier
        // and is read live, at the moment of the event.
        entity.OnComponentReplaced += (_, _, _, _) => _events.Add($"pool holds {pool.Count}");
        var second = new HealthComponent();
        entity.ReplaceComponent(TestContext.Health, second);

        // The pool is still empty during the event, so handlers can read the previous component
        // before it is offered for reuse. By the end of the call it has been pooled.
        Assert.Equal(new[] { "added 0", "replaced 0 new", "pool holds 0" }, _events);
        Assert.Same(second, entity.GetComponent(TestContext.Health));
        Assert.Same(first, Assert.Single(pool));
    }

    [Fact]
    public void ReplacingWithTheSameInstanceRaisesReplacedWithoutPooling()
    {
        var entity = Observed();
        var health = new HealthComponent();
        entity.AddComponent(TestContext.Health, health);
        entity.ReplaceComponent(TestContext.Health, health);

        Assert.Equal(new[] { "added 0", "replaced 0 same" }, _events);
        // Pooling the instance here would offer it for reuse while the entity still holds it.
        Assert.Empty(entity.GetComponentPool(TestContext.Health));
    }

    [Fact]
    public void RemoveClearsRaisesRemovedAndPools()
    {
        var entity = Observed();
        var health = new HealthComponent();
        entity.AddComponent(TestContext.Health, health);
        entity.RemoveComponent(TestContext.Health);

        Assert.False(entity.HasComponent(TestContext.Health));
        Assert.Equal(new[] { "added 0", "removed 0" }, _events);
        // CreateComponent returns the very instance just removed, which shows that it was pooled.
        Assert.Same(health, entity.CreateComponent<HealthComponent>(TestContext.Health));
    }

    [Fact]
    public void PoolsAreSharedByTheEntitiesOfAContext()
    {
        var a = _context.WithHealth(1);
        var health = a.GetComponent(TestContext.Health);
        a.RemoveComponent(TestContext.Health);

        var b = _context.CreateEntity();
        // The component given up by one entity is reused by another, so a reference kept after
        // removal may later show another entity's data.
        Assert.Same(health, b.CreateComponent<HealthComponent>(TestContext.Health));
    }

    [Fact]
    public void FailingOperationsThrowTheFrameworkError()
    {
        var entity = _context.WithHealth(1);
        var before = entity.GetComponent(TestContext.Health);

        Assert.Throws<EcsException>(() => entity.AddComponent(TestContext.Health, new HealthComponent()));
        // The failed add must leave the existing component in place.
        Assert.Same(before, entity.GetComponent(TestContext.Health));
        Assert.Throws<EcsException>(() => entity.RemoveComponent(TestContext.Name));
        Assert.Throws<EcsException>(() => entity.GetComponent(TestContext.Name));

        entity.Destroy();
        // On a destroyed entity even ReplaceComponent throws, though on a live one it adds what is
        // absent.
        Assert.Throws<EcsException>(() => entity.AddComponent(TestContext.Name, new NameComponent()));
        Assert.Throws<EcsException>(() => entity.ReplaceComponent(TestContext.Name, new NameComponent()));
        Assert.Throws<EcsException>(() => entity.RemoveComponent(TestContext.Name));
        Assert.Throws<EcsException>(() => entity.Destroy());
    }

    [Fact]
    public void DestroyDisablesFirstThenRemovesEveryComponentInIndexOrder()
    {
        var entity = _context.CreateEntity();
        entity.AddComponent(TestContext.Mark, new MarkComponent());
        entity.AddComponent(TestContext.Health, new HealthComponent());
        entity.AddComponent(TestContext.Dead, new DeadComponent());
        // Records isEnabled inside the event, to show that the entity is already disabled when its
        // components go.
        entity.OnComponentRemoved += (e, i, _) => _events.Add($"removed {i} enabled {e.isEnabled}");

        entity.Destroy();

        // Removal runs by ascending index, 0, 2, 4, whatever the order of the adds: Health was
        // added second but goes first.
        Assert.Equal(new[] { "removed 0 enabled False", "removed 2 enabled False", "removed 4 enabled False" }, _events);
        Assert.False(entity.isEnabled);
    }

    [Fact]
    public void OwnerTrackingCountsOwnersAndRejectsDoubleRetainAndForeignRelease()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        // A new entity counts one hold before any owner retains it.
        Assert.Equal(1, entity.retainCount);

        entity.Retain(owner);
        Assert.Equal(2, entity.retainCount);
        Assert.Throws<EcsException>(() => entity.Retain(owner));
        // An object that never retained the entity cannot release it, and the count below shows
        // that the attempt took nothing away.
        Assert.Throws<EcsException>(() => entity.Release(new object()));

        entity.Release(owner);
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void ReleasedEventFiresWhenTheLastOwnerLetsGo()
    {
        var entity = _context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);
        var released = 0;
        entity.OnEntityReleased += _ => released++;

        // Ends the hold the entity had from its creation, but the owner still keeps it, so the
        // event waits for the Release below.
        entity.Destroy();
        Assert.Equal(0, released);
        entity.Release(owner);
        Assert.Equal(1, released);
    }
}
