/*
 * Checks that component columns, which are read by entity id, agree with what the entities
 * themselves report. The first test changes entities heavily while looping over a group and then
 * compares columns, ids and entities. The others cover a component stored under an index meant for
 * another class, and one that was never added. A column is fetched again after changes, because
 * growth can move it.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class ComponentColumnTests
{
    readonly TestContext _context = new();

    /// <summary>
    /// Walks the group's ids and reads the column directly, without touching the entities. It needs
    /// a HealthComponent in the slot of each id, as an empty one would fail on value.
    /// </summary>
    float SumOverColumns(IGroup<TestEntity> group)
    {
        var health = _context.GetColumn<HealthComponent>(TestContext.Health);
        var sum = 0f;
        foreach (var id in group.ids)
        {
            sum += health[id].value;
        }

        return sum;
    }

    [Fact]
    public void ColumnsStayTrueUnderAddReplaceRemoveAndDestroyWhileIterating()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        for (var i = 0; i < 12; i++)
        {
            _context.WithHealth(i);
        }

        var visited = 0;
        // The loop runs over this array of the first 12 entities, so those added on the way are
        // not visited.
        var entities = group.GetEntities();
        for (var i = 0; i < entities.Length; i++)
        {
            var entity = entities[i];
            // Nothing is created between destroying a neighbour and reaching it here, so its
            // object cannot have been reused and still reads as disabled.
            if (!entity.isEnabled)
            {
                continue;
            }

            visited++;
            switch (i % 4)
            {
                case 0:
                    entity.ReplaceComponent(TestContext.Health, new HealthComponent { value = 100 });

                    // Enough new entities to move every column while the loop runs.
                    for (var j = 0; j < 30; j++)
                    {
                        _context.WithHealth(1);
                    }

                    break;
                case 1:
                    entity.RemoveComponent(TestContext.Health);
                    break;
                case 2:
                    // Destroys this one and the next, which the loop must then skip.
                    entity.Destroy();
                    // The highest i in this case is 10, so i + 1 stays within the 12 entities.
                    entities[i + 1].Destroy();
                    break;
            }
        }

        // Entities 3, 7 and 11 are destroyed by the one before them, which leaves 12 - 3 = 9
        // visits.
        Assert.Equal(9, visited);
        var column = _context.GetColumn<HealthComponent>(TestContext.Health);
        foreach (var entity in _context.GetEntities())
        {
            // GetComponent throws when the component is absent, while the column gives null, so
            // absence is tested first.
            var expected = entity.HasComponent(TestContext.Health) ? entity.GetComponent(TestContext.Health) : null;
            Assert.Same(expected, column[entity.id]);
        }

        // Ids and entities of a group must run in the same order, not merely hold the same
        // members.
        Assert.Equal(group.GetEntities().Select(e => e.id), group.ids.ToArray());
        // Entities 0, 4 and 8 remain with 100 each, and each of those three steps added 30
        // entities with 1: 300 + 90 = 390. The other nine were removed or destroyed.
        Assert.Equal(3 * 100 + 3 * 30, SumOverColumns(group));
    }

    [Fact]
    public void AComponentOfAnotherClassIsTheEntitysButNotInTheColumn()
    {
        var healthy = _context.WithHealth(5);
        var odd = _context.CreateEntity();
        var name = new NameComponent();

        // The Health index accepts a NameComponent; the entity returns it, but a column typed for
        // HealthComponent can only show null.
        odd.AddComponent(TestContext.Health, name);
        var column = _context.GetColumn<HealthComponent>(TestContext.Health);
        Assert.Same(name, odd.GetComponent(TestContext.Health));
        Assert.Null(column[odd.id]);
        Assert.Equal(5, column[healthy.id].value);

        // Replaced by its own class, the component is in the column again, and the stray is pooled.
        var health = new HealthComponent { value = 7 };
        odd.ReplaceComponent(TestContext.Health, health);
        Assert.Same(health, _context.GetColumn<HealthComponent>(TestContext.Health)[odd.id]);
        Assert.Same(name, Assert.Single(odd.GetComponentPool(TestContext.Health)));

        // Going back to the other class must also empty the slot, or the column would still show
        // the replaced health.
        odd.ReplaceComponent(TestContext.Health, new NameComponent());
        Assert.Null(_context.GetColumn<HealthComponent>(TestContext.Health)[odd.id]);
        // A column can be asked for only by the class that belongs to its index.
        Assert.Throws<EcsException>(() => _context.GetColumn<NameComponent>(TestContext.Health));
    }

    [Fact]
    public void AComponentThatWasNeverAddedReadsAsEmpty()
    {
        var entity = _context.CreateEntity();

        // Even with no such component ever added, the column can be read at a live id and gives
        // null rather than throwing.
        Assert.Null(_context.GetColumn<NameComponent>(TestContext.Name)[entity.id]);
        Assert.False(entity.HasComponent(TestContext.Name));
        Assert.Throws<EcsException>(() => entity.GetComponent(TestContext.Name));
    }
}
