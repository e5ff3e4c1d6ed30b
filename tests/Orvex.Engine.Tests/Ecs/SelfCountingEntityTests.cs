/*
 * Follows an entity that acts as its own retain counter, from creation through the last release to
 * its reuse. The context passes null where TestContext passes a counter factory, and the tests
 * watch the entity's count together with the context's number of retained entities.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

/// <summary>Entities of a context that gives no owner-tracking counter count their retains themselves.</summary>
public class SelfCountingEntityTests
{
    sealed class CountingContext : Context<TestEntity>
    {
        public CountingContext()
            : base(5, 0, new ContextInfo("Counting", TestContext.Names, new Type[5]), null, () => new TestEntity())
        {
        }
    }

    readonly CountingContext _context = new();

    [Fact]
    public void RetainsAreCountedWithoutOwnersAndTheLastReleaseFreesTheEntity()
    {
        var entity = _context.CreateEntity();
        Assert.Same(entity, entity.aerc);
        entity.Retain("collector");
        entity.Retain("collector");
        // The context's retain from creation plus the two above make 3.
        Assert.Equal(3, entity.retainCount);
        var released = 0;
        entity.OnEntityReleased += _ => released++;

        // Destroy gives back the context's retain, leaving 2; the next release leaves 1, so the
        // entity still counts as retained.
        entity.Destroy();
        entity.Release("collector");
        Assert.Equal(1, _context.retainedEntitiesCount);
        entity.Release("anyone");

        Assert.Equal(1, released);
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(0, _context.retainedEntitiesCount);
        // After the last release the entity is free for reuse, and the context hands out the same
        // instance.
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void AReleaseBeyondTheRetainsIsRejected()
    {
        var entity = _context.CreateEntity();
        // Destroy has used up the only retain, so one more release must fail through the entity
        // and through its counter alike.
        entity.Destroy();

        Assert.Throws<EcsException>(() => entity.Release("anyone"));
        Assert.Throws<EcsException>(() => entity.aerc.Release("anyone"));
    }
}
