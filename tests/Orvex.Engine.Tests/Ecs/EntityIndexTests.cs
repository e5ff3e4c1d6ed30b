/*
 * Checks indices that find entities by a key taken from one of their components. An index is built
 * over a group and then follows it: adding, replacing, removing or destroying through the entity
 * must change what a lookup returns. PrimaryEntityIndex allows one entity per key, and EntityIndex
 * keeps a set. The key comes from KeyOf or, in TargetIndex, from an override that may also decline
 * to give one.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Engine.Tests.Ecs;

public class EntityIndexTests
{
    /// <summary>
    /// Indexes entities by the creation index of their target, which is itself an entity.
    /// </summary>
    sealed class TargetIndex : EntityIndex<TestEntity, int>
    {
        public TargetIndex(TestContext context)
            : base("Targets", context.GetGroup(TestContext.Match(TestContext.Target)), null, null)
        {
        }

        /// <summary>
        /// Uses the component handed in when it is a TargetComponent, otherwise the entity's own.
        /// Without a target it returns false, which leaves the entity out; the -1 only fills the
        /// out parameter.
        /// </summary>
        protected override bool TryGetKey(TestEntity entity, IComponent? component, out int key)
        {
            var target = ((TargetComponent)(component is TargetComponent ? component : entity.GetComponent(TestContext.Target))).value;
            key = target?.creationIndex ?? -1;
            return target != null;
        }
    }

    readonly TestContext _context = new();

    /// <summary>
    /// Prefers the component handed in over the one on the entity, since during a change the two
    /// can differ. A null fails the type test and falls back to the entity.
    /// </summary>
    static string KeyOf(TestEntity e, IComponent? c) =>
        ((NameComponent)(c is NameComponent ? c : e.GetComponent(TestContext.Name))).value!;

    TestEntity Named(string name)
    {
        var entity = _context.CreateEntity();
        entity.AddComponent(TestContext.Name, new NameComponent { value = name });
        return entity;
    }

    [Fact]
    public void AnIndexByIdentityTellsApartKeysThatAreEqualByValue()
    {
        var index = new PrimaryEntityIndex<TestEntity, string>(
            "Names", _context.GetGroup(TestContext.Match(TestContext.Name)), KeyOf, ReferenceEqualityComparer.Instance);
        // Builds a new string "dddd" on each call, so the results are equal by value but are
        // different objects.
        string Door() => new('d', 4);
        var first = Door();
        var second = Door();
        var a = Named(first);
        var b = Named(second);

        Assert.Equal(2, index.count);
        Assert.Same(a, index.GetEntity(first));
        Assert.Same(b, index.GetEntity(second));
        // An equal string that is a third object finds nothing, as keys are compared by reference.
        Assert.Null(index.GetEntity(Door()));
        // The very same string object is a duplicate key even under reference comparison.
        Assert.Throws<EcsException>(() => _context.CreateEntity().AddComponent(TestContext.Name, new NameComponent { value = first }));

        a.ReplaceComponent(TestContext.Name, new NameComponent { value = Door() });
        Assert.Null(index.GetEntity(first));
        b.Destroy();
        Assert.Null(index.GetEntity(second));
        // Only a is left, under the string object given to it by the replace.
        Assert.Equal(1, index.count);
    }

    [Fact]
    public void APrimaryIndexFindsOneEntityPerKeyAndFollowsReplacedKeys()
    {
        // Exists before the index does, so the index has to take in the group's present members
        // when it is built.
        var existing = Named("door");
        var index = new PrimaryEntityIndex<TestEntity, string>("Names", _context.GetGroup(TestContext.Match(TestContext.Name)), KeyOf);
        Assert.Same(existing, index.GetEntity("door"));

        existing.ReplaceComponent(TestContext.Name, new NameComponent { value = "chest" });
        Assert.Null(index.GetEntity("door"));
        Assert.Same(existing, index.GetEntity("chest"));

        existing.Destroy();
        Assert.Null(index.GetEntity("chest"));
    }

    [Fact]
    public void ASecondEntityUnderAPrimaryKeyIsAnErrorNamingTheIndexAndTheKey()
    {
        // The index is not kept in a variable, because it does its work through the group's
        // events.
        _ = new PrimaryEntityIndex<TestEntity, string>("Names", _context.GetGroup(TestContext.Match(TestContext.Name)), KeyOf);
        Named("door");

        var error = Assert.Throws<EcsException>(() => Named("door"));
        Assert.Contains("'door'", error.Message);
        Assert.Contains("'Names'", error.Message);
    }

    [Fact]
    public void AMultiIndexGivesTheSetUnderAKeyAndAnEmptySetOnAMiss()
    {
        var index = new EntityIndex<TestEntity, string>("Names", _context.GetGroup(TestContext.Match(TestContext.Name)), KeyOf);
        var a = Named("wall");
        var b = Named("wall");
        Named("door");

        // Compared as sets, so the order within a key is left open.
        Assert.Equal(new HashSet<TestEntity> { a, b }, index.GetEntities("wall"));
        Assert.Empty(index.GetEntities("roof"));

        // Leaving the group by destruction or by losing the component must both clear the entry.
        a.Destroy();
        b.RemoveComponent(TestContext.Name);
        Assert.Empty(index.GetEntities("wall"));
    }

    [Fact]
    public void AnIndexCanSkipEntitiesWithoutAKey()
    {
        var index = new TargetIndex(_context);
        var player = _context.CreateEntity();
        var character = _context.CreateEntity();
        character.AddComponent(TestContext.Target, new TargetComponent());
        // The character has the component but no target in it, so it must not appear under any key
        // tried here.
        Assert.Empty(index.GetEntities(player.creationIndex));

        character.ReplaceComponent(TestContext.Target, new TargetComponent { value = player });
        Assert.Same(character, Assert.Single(index.GetEntities(player.creationIndex)));

        character.ReplaceComponent(TestContext.Target, new TargetComponent());
        Assert.Empty(index.GetEntities(player.creationIndex));
        // Removing a component that gave no key must pass without an error, though the index has
        // no entry to drop.
        character.RemoveComponent(TestContext.Target);
    }
}
