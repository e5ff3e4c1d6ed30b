/*
 * Checks the ids that tie an entity to its slot in groups and columns. Unlike a creation index, an
 * id is used again, but only after the entity that had it is fully released. The tests hold
 * destroyed entities through Retain to show that their ids and old components cannot be mistaken
 * for those of live ones.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class EntityIdTests
{
    readonly TestContext _context = new();

    [Fact]
    public void IdsAreDenseAndAReleasedIdComesBackOnlyAfterTheRelease()
    {
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();
        Assert.Equal(new[] { 0, 1 }, new[] { a.id, b.id });

        var owner = new object();
        a.Retain(owner);
        a.Destroy();
        var c = _context.CreateEntity();
        // Id 0 still belongs to the destroyed but retained entity, so the next one is 2.
        Assert.Equal(2, c.id);

        a.Release(owner);
        var d = _context.CreateEntity();
        Assert.Same(a, d);
        Assert.Equal(0, d.id);
        // Only ids 0, 1 and 2 were needed for four creations, because the last took over id 0.
        Assert.Equal(3, _context.idCount);
    }

    [Fact]
    public void ADestroyedEntitysSlotIsNeverRead()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var destroyed = _context.WithHealth(1);
        destroyed.Retain("a behaviour");
        destroyed.Destroy();
        var other = _context.WithHealth(2);

        Assert.False(destroyed.HasComponent(TestContext.Health));
        Assert.Throws<EcsException>(() => destroyed.GetComponent(TestContext.Health));
        Assert.Equal(new[] { other }, group.GetEntities());
        Assert.Equal(new[] { other.id }, group.ids.ToArray());

        // Reused, the entity starts with none of its old components.
        destroyed.Release("a behaviour");
        var reused = _context.CreateEntity();
        Assert.Same(destroyed, reused);
        // The number is the creation index, 2 for the third creation, and the empty brackets show
        // that it has no components.
        Assert.Equal("Entity_2()", reused.ToString());
        Assert.False(reused.HasComponent(TestContext.Health));
        Assert.False(group.ContainsEntity(reused));
    }

    [Fact]
    public void AnEntityOfAnotherContextIsNotTakenForOneWithItsId()
    {
        var mine = _context.WithHealth(1);
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var stranger = new TestContext().WithHealth(1);
        // Both are the first entity of their context and share an id, so a membership test that
        // compared ids alone would wrongly accept the stranger.
        Assert.Equal(mine.id, stranger.id);

        Assert.False(group.ContainsEntity(stranger));
        Assert.False(_context.HasEntity(stranger));
        Assert.True(group.ContainsEntity(mine));
    }
}
