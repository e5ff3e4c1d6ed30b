/*
 * Checks the life of entities in a context: creation, destruction, reuse, named indices and a full
 * reset. A destroyed entity's object returns through CreateEntity only once nobody retains it, so
 * the tests compare references and creation indices to tell reuse from a new object. The reset
 * tests then check that groups, indices and collectors built beforehand go on working. Problems
 * show up either as an EcsException or as a line in the context's log.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class ContextTests
{
    readonly TestContext _context = new();

    [Fact]
    public void CreationIndicesCountFromTheStartAndReleasedEntitiesAreReused()
    {
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();
        Assert.Equal(new[] { 0, 1 }, new[] { a.creationIndex, b.creationIndex });

        a.Destroy();
        var c = _context.CreateEntity();

        Assert.Same(a, c);
        // The object is reused but its creation index is not: 0 and 1 are taken, so this creation
        // gets 2.
        Assert.Equal(2, c.creationIndex);
        Assert.True(c.isEnabled);
        // The reused entity comes after b, as though it were new; it does not regain its old
        // place.
        Assert.Equal(new[] { b, c }, _context.GetEntities());
    }

    [Fact]
    public void ADestroyedEntityStillRetainedIsNotReusedUntilReleased()
    {
        var a = _context.CreateEntity();
        var owner = new object();
        a.Retain(owner);
        a.Destroy();

        // Counts entities that are destroyed but still held by an owner.
        Assert.Equal(1, _context.retainedEntitiesCount);
        Assert.NotSame(a, _context.CreateEntity());

        a.Release(owner);
        Assert.Equal(0, _context.retainedEntitiesCount);
        Assert.Same(a, _context.CreateEntity());
    }

    [Fact]
    public void CountHasEntityAndCachedEntities()
    {
        var a = _context.CreateEntity();
        var entities = _context.GetEntities();
        // The same array is returned while the set of entities is unchanged; after the destroy
        // below, the result must be up to date again.
        Assert.Same(entities, _context.GetEntities());
        Assert.True(_context.HasEntity(a));
        Assert.Equal(1, _context.count);

        a.Destroy();
        Assert.False(_context.HasEntity(a));
        Assert.Equal(0, _context.count);
        Assert.Empty(_context.GetEntities());
    }

    [Fact]
    public void EntityIndicesAreFoundByNameAndNamesAreUnique()
    {
        var index = new PrimaryEntityIndex<TestEntity, float>("Health", _context.GetGroup(TestContext.Match(TestContext.Health)),
            (e, c) => ((HealthComponent)(c ?? e.GetComponent(TestContext.Health))).value);
        _context.AddEntityIndex(index);

        Assert.Same(index, _context.GetEntityIndex("Health"));
        var duplicate = Assert.Throws<EcsException>(() => _context.AddEntityIndex(index));
        Assert.Contains("Health", duplicate.Message);
        Assert.Throws<EcsException>(() => _context.GetEntityIndex("Unknown"));
    }

    [Fact]
    public void ResetDestroysEverythingEmptiesCollectorsAndKeepsGroupsAndIndices()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var index = new PrimaryEntityIndex<TestEntity, float>("Health", group,
            (e, c) => ((HealthComponent)(c ?? e.GetComponent(TestContext.Health))).value);
        _context.AddEntityIndex(index);
        // This collector picks up and retains the entities that the reset destroys. Reset must
        // therefore clear it too, or two entities would stay retained and be reported in the log.
        var removals = _context.CreateCollector(TestContext.Match(TestContext.Health).Removed());
        _context.WithHealth(1);
        _context.WithHealth(2);

        _context.Reset();

        Assert.Equal(0, _context.count);
        Assert.Equal(0, group.count);
        Assert.Equal(0, index.count);
        Assert.Equal(0, removals.count);
        Assert.Equal(0, _context.retainedEntitiesCount);
        Assert.Empty(_context.Log.Lines);

        var next = _context.WithHealth(3);
        // Reset starts the creation indices again at 0, unlike a plain destroy.
        Assert.Equal(0, next.creationIndex);
        Assert.Same(group, _context.GetGroup(TestContext.Match(TestContext.Health)));
        Assert.Same(next, group.GetSingleEntity());
        // The key is the health value 3; finding it shows that the index still follows the group
        // after the reset.
        Assert.Same(next, index.GetEntity(3));
    }

    [Fact]
    public void ResetLogsEntitiesStillRetainedInsteadOfThrowing()
    {
        var held = _context.CreateEntity();
        // The owner is a string, so that its text can be looked for in the log line.
        held.Retain("a behaviour");

        _context.Reset();

        var line = Assert.Single(_context.Log.Lines);
        Assert.StartsWith("error: Reset of context 'Test' leaves 1", line);
        Assert.Contains("a behaviour", line);
        Assert.Equal(0, _context.count);
        // A leftover owner does not stop the reset: the context is empty and counting starts again
        // at 0.
        Assert.Equal(0, _context.CreateEntity().creationIndex);
    }

    [Fact]
    public void DestroyAllEntitiesStillRejectsRetainedEntities()
    {
        _context.CreateEntity().Retain("owner");
        // The same leftover owner that Reset only logs makes a direct DestroyAllEntities throw.
        Assert.Throws<EcsException>(() => _context.DestroyAllEntities());
    }

    [Fact]
    public void TheContextPrintsAsItsName() => Assert.Equal("Test", _context.ToString());
}
