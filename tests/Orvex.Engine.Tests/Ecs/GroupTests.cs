/*
 * Exercises groups as live views of a context: entities enter and leave as their components
 * change, and the group raises events about it. Each test gets a fresh TestContext, asks it for a
 * group by matcher, then changes entities and looks at the group's contents, events or cached
 * array. Some groups are requested before the entities exist and some after, so both filling at
 * creation and later updating are covered.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class GroupTests
{
    readonly TestContext _context = new();

    [Fact]
    public void AGroupIsCreatedFilledAndReturnedForEveryEqualMatcher()
    {
        var a = _context.WithHealth(1);
        // Has no health, so it must be skipped when the group is later filled from the existing
        // entities.
        _context.CreateEntity();
        var b = _context.WithHealth(2);

        var group = _context.GetGroup(TestContext.Match(TestContext.Health));

        Assert.Equal(new[] { a, b }, group.GetEntities());
        Assert.Same(group, _context.GetGroup(TestContext.Match(TestContext.Health)));
    }

    [Fact]
    public void EntitiesComeInInsertionOrder()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var entities = new List<TestEntity>();
        for (var i = 0; i < 6; i++)
        {
            entities.Add(_context.WithHealth(i));
        }

        // Losing the component and getting it back counts as a new insertion, so this entity moves
        // from second place to the end.
        entities[1].RemoveComponent(TestContext.Health);
        entities[4].Destroy();
        var again = entities[1];
        again.AddComponent(TestContext.Health, new HealthComponent());

        // The buffer starts with an entry to show that GetEntities replaces its contents;
        // appending would list entities[0] twice.
        var buffer = new List<TestEntity> { entities[0] };
        Assert.Equal(new[] { entities[0], entities[2], entities[3], entities[5], again }, group.GetEntities(buffer));
    }

    [Fact]
    public void MembershipOfEveryGroupIsUpdatedBeforeAnyEventIsRaised()
    {
        var first = _context.GetGroup(TestContext.Match(TestContext.Health));
        var second = _context.GetGroup(TestContext.Match(TestContext.Health, TestContext.Name));
        var entity = _context.CreateEntity();
        entity.AddComponent(TestContext.Name, new NameComponent());
        var seen = new List<string>();
        // Each handler looks into the other group while the event is being raised. It would see
        // the old membership if groups were updated and announced one after another.
        first.OnEntityAdded += (_, e, _, _) => seen.Add($"first added; second holds it: {second.ContainsEntity(e)}");
        first.OnEntityRemoved += (_, e, _, _) => seen.Add($"first removed; second holds it: {second.ContainsEntity(e)}");

        entity.AddComponent(TestContext.Health, new HealthComponent());
        entity.RemoveComponent(TestContext.Health);

        Assert.Equal(new[] { "first added; second holds it: True", "first removed; second holds it: False" }, seen);
    }

    [Fact]
    public void AReplaceRaisesRemovedWithThePreviousAddedWithTheNewThenUpdated()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var entity = _context.WithHealth(1);
        var previous = entity.GetComponent(TestContext.Health);
        var replacement = new HealthComponent();
        var seen = new List<string>();
        // The components are compared by reference, so the test tells the old instance from the
        // new one although their values play no part.
        group.OnEntityRemoved += (_, _, _, c) => seen.Add("removed " + (c == previous ? "previous" : "?"));
        group.OnEntityAdded += (_, _, _, c) => seen.Add("added " + (c == replacement ? "new" : "?"));
        group.OnEntityUpdated += (_, _, _, p, n) => seen.Add("updated " + (p == previous && n == replacement));

        entity.ReplaceComponent(TestContext.Health, replacement);

        Assert.Equal(new[] { "removed previous", "added new", "updated True" }, seen);
        Assert.True(group.ContainsEntity(entity));
    }

    [Fact]
    public void SingleEntityIsNullOneOrAnError()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        Assert.Null(group.GetSingleEntity());

        var one = _context.WithHealth(1);
        Assert.Same(one, group.GetSingleEntity());

        _context.WithHealth(2);
        var error = Assert.Throws<EcsException>(() => group.GetSingleEntity());
        // The message names the matcher by component name, which works because TestContext.Match
        // gives the matcher its names.
        Assert.Contains("AllOf(Health)", error.Message);
    }

    [Fact]
    public void TheCachedArrayIsKeptUntilTheGroupChanges()
    {
        var group = _context.GetGroup(TestContext.Match(TestContext.Health));
        var entity = _context.WithHealth(1);
        var cached = group.GetEntities();
        Assert.Same(cached, group.GetEntities());

        // A replace swaps the component but not the membership, so the array stays valid; only the
        // second entity below makes it stale.
        entity.ReplaceComponent(TestContext.Health, new HealthComponent());
        Assert.Same(cached, group.GetEntities());

        _context.WithHealth(2);
        Assert.NotSame(cached, group.GetEntities());
    }
}
