/*
 * Tests the set that keeps entities in insertion order while removals leave holes in its storage.
 * The first test runs random adds and removes against a plain list as the reference model and
 * compares the two at intervals and at the end. The second pins down what happens to a running
 * enumeration when reading the ids packs the storage.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class OrderedEntitySetTests
{
    readonly TestContext _context = new();

    [Fact]
    public void OrderIdsAndMembershipSurviveHolesGrowthAndPacking()
    {
        var entities = new TestEntity[200];
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = _context.CreateEntity();
        }

        var set = new OrderedEntitySet<TestEntity>();
        var expected = new List<TestEntity>();
        // A fixed seed makes a failing sequence of steps repeatable.
        var random = new Random(7);
        for (var step = 0; step < 5000; step++)
        {
            var entity = entities[random.Next(entities.Length)];
            // About one step in three removes, so the set grows overall while holes keep
            // appearing. Removing an absent entity must return false, as the list does.
            if (random.Next(3) == 0)
            {
                Assert.Equal(expected.Remove(entity), set.Remove(entity));
            }
            else
            {
                var added = !expected.Contains(entity);
                if (added)
                {
                    expected.Add(entity);
                }

                Assert.Equal(added, set.Add(entity));
            }

            // Copies are taken with holes and without (reading the ids closes them up).
            if (step % 97 == 0)
            {
                // The entry already in the list must survive, since AppendTo adds behind existing
                // content.
                var copied = new List<TestEntity> { entities[0] };
                set.AppendTo(copied);
                Assert.Equal(expected.Prepend(entities[0]), copied);
                Assert.Equal(expected.Select(e => e.id), set.ids.ToArray());
                copied.Clear();
                set.AppendTo(copied);
                Assert.Equal(expected, copied);
            }
        }

        var listed = new List<TestEntity>();
        foreach (var entity in set)
        {
            listed.Add(entity);
        }

        Assert.Equal(expected, listed);
        Assert.Equal(expected.Count, set.Count);
        Assert.Equal(expected.FirstOrDefault(), set.First());
        Assert.All(entities, e => Assert.Equal(expected.Contains(e), set.Contains(e)));

        set.Clear();
        Assert.Equal(0, set.Count);
        Assert.All(entities, e => Assert.False(set.Contains(e)));
        Assert.True(set.ids.IsEmpty);
    }

    [Fact]
    public void ReadingTheIdsDuringAnEnumerationThatLeftHolesStopsTheEnumeration()
    {
        var set = new OrderedEntitySet<TestEntity>();
        var entities = Enumerable.Range(0, 4).Select(_ => _context.CreateEntity()).ToArray();
        foreach (var entity in entities)
        {
            set.Add(entity);
        }

        // Leaves a hole, without which reading the ids would have nothing to close up.
        set.Remove(entities[1]);
        var enumerator = set.GetEnumerator();
        Assert.True(enumerator.MoveNext());
        // Packing moves entries under the enumerator, which could then skip one, so its next step
        // throws instead.
        _ = set.ids;

        Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());
    }
}
