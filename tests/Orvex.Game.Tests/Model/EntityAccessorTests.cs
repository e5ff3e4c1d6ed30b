/*
 * Exercises the typed accessors on entities: adding, replacing and removing data components, flag
 * properties, listener lists and the interfaces shared between contexts. Observed hooks an
 * entity's change events to _events, so a test can check which change a call raised and not only
 * the final state. Removed components go back to a pool in their context and are handed out again,
 * so many checks compare instances by reference, and a component reference kept after removal may
 * later show another entity's data.
 */
using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.Model;

public class EntityAccessorTests
{
    readonly Contexts _contexts = new();
    readonly List<string> _events = new();

    /// <summary>
    /// Subscribes before any component is added, so the list starts with the entity's first change.
    /// Names are looked up in the game table, which makes this usable for game entities only.
    /// </summary>
    GameEntity Observed()
    {
        var entity = _contexts.game.CreateEntity();
        entity.OnComponentAdded += (_, i, _) => _events.Add("added " + GameComponentsLookup.componentNames[i]);
        entity.OnComponentRemoved += (_, i, _) => _events.Add("removed " + GameComponentsLookup.componentNames[i]);
        entity.OnComponentReplaced += (_, i, _, _) => _events.Add("replaced " + GameComponentsLookup.componentNames[i]);
        return entity;
    }

    [Fact]
    public void ReplaceAddsWhenAbsentAndInstallsANewInstanceOnEveryCall()
    {
        var entity = Observed();
        entity.ReplaceHealth(5);
        var first = entity.health;
        // The same value is passed on purpose: no equality check takes place, so the call still
        // installs another instance and raises a replaced event.
        entity.ReplaceHealth(5);

        Assert.Equal(new[] { "added Health", "replaced Health" }, _events);
        Assert.NotSame(first, entity.health);
        Assert.Equal(5, entity.health.value);
    }

    [Fact]
    public void AReplacedComponentGoesBackToThePoolAndIsReusedWithEveryFieldOverwritten()
    {
        var a = _contexts.game.CreateEntity();
        a.AddCollisionInfo(Vector3.One, Vector3.UnitX, new[] { Vector3.UnitY });
        var old = a.collisionInfo;
        a.RemoveCollisionInfo();

        var b = _contexts.game.CreateEntity();
        var contacts = new[] { Vector3.UnitZ };
        b.AddCollisionInfo(Vector3.Zero, Vector3.UnitY, contacts);

        // The instance released by a now belongs to b, so reading it through old shows b's values.
        // The contacts array is stored by reference and not copied.
        Assert.Same(old, b.collisionInfo);
        Assert.Equal(Vector3.Zero, old.velocity);
        Assert.Equal(Vector3.UnitY, old.relativeVelocity);
        Assert.Same(contacts, old.contacts);
    }

    [Fact]
    public void AddingAPresentComponentFailsAndKeepsTheOldOne()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddHealth(3);
        var kept = entity.health;

        Assert.Throws<EcsException>(() => entity.AddHealth(4));
        // The failed add leaves the first instance in place. Removing an absent component throws
        // as well, unlike Replace, which adds when nothing is there.
        Assert.Same(kept, entity.health);
        Assert.Throws<EcsException>(() => entity.RemoveDamage());
    }

    [Fact]
    public void FlagsUseTheSharedInstanceAndAddOnlyOnce()
    {
        var entity = Observed();
        entity.isDead = true;
        // Setting a flag that is already set raises no event, and neither does clearing one that
        // is absent, so a single entry is expected.
        entity.isDead = true;
        entity.isPlayer = false;

        Assert.Equal(new[] { "added Dead" }, _events);
        Assert.Same(GameEntity.deadComponent, entity.GetComponent(GameComponentsLookup.Dead));
    }

    [Fact]
    public void AReleasedFlagInstanceIsPoppedByTheNextEntity()
    {
        var pool = _contexts.game.componentPools;
        var first = _contexts.game.CreateEntity();
        first.isPlayer = true;
        first.isPlayer = false;
        // Clearing the flag puts the shared static instance itself into the pool.
        Assert.Same(GameEntity.playerComponent, Assert.Single(pool[GameComponentsLookup.Player]));

        var second = _contexts.game.CreateEntity();
        second.isPlayer = true;
        Assert.Same(GameEntity.playerComponent, second.GetComponent(GameComponentsLookup.Player));
        // The second entity popped the pooled instance, so the pool is empty again.
        Assert.Empty(pool[GameComponentsLookup.Player]);
        Assert.NotNull(GameEntity.playerCameraCenterComponent);
    }

    [Fact]
    public void ListenersAreAppendedOnEveryAddAndRemovedOneAtATime()
    {
        var entity = Observed();
        var listener = new Listener();
        entity.AddAnyHealthListener(listener);
        var list = entity.anyHealthListener.value;
        // There is no check for duplicates: the listener now stands in the same list twice and
        // will need two removals.
        entity.AddAnyHealthListener(listener);

        Assert.Same(list, entity.anyHealthListener.value);
        Assert.Equal(new IAnyHealthListener[] { listener, listener }, list);
        // Takes out one of the two entries. The list object is kept, yet both the second add and
        // this removal are reported as replacements.
        entity.RemoveAnyHealthListener(listener);
        Assert.Single(list);
        Assert.Equal(new[] { "added AnyHealthListener", "replaced AnyHealthListener", "replaced AnyHealthListener" }, _events);
    }

    [Fact]
    public void RemovingTheLastListenerRemovesTheListUnlessAskedToKeepIt()
    {
        var listener = new Listener();
        var dropping = _contexts.game.CreateEntity();
        dropping.AddAnyHealthListener(listener);
        // The list becomes empty, so the component goes with it by default, while the entity
        // itself lives on.
        dropping.RemoveAnyHealthListener(listener);
        Assert.False(dropping.hasAnyHealthListener);
        Assert.True(dropping.isEnabled);

        var keeping = _contexts.game.CreateEntity();
        keeping.AddAnyHealthListener(listener);
        // With the argument set to false the component stays and holds an empty list.
        keeping.RemoveAnyHealthListener(listener, removeComponentWhenEmpty: false);
        Assert.Empty(keeping.anyHealthListener.value);

        var unknown = Observed();
        unknown.AddAnyHealthListener(listener);
        // This listener was not registered, so the list is unchanged, but a replaced event is
        // raised all the same.
        unknown.RemoveAnyHealthListener(new Listener());
        Assert.Equal(new[] { "added AnyHealthListener", "replaced AnyHealthListener" }, _events);
    }

    [Fact]
    public void RemovingAListenerFromADestroyedEntityOrOneWithoutTheListDoesNothing()
    {
        var listener = new Listener();
        var bare = _contexts.game.CreateEntity();
        bare.RemoveAnyHealthListener(listener);

        var registered = _contexts.game.CreateEntity();
        registered.AddAnyHealthListener(listener);
        // Reset destroys the entity while the variable still points to it, so the removal that
        // follows must return without throwing.
        _contexts.game.Reset();
        registered.RemoveAnyHealthListener(listener);

        Assert.False(registered.isEnabled);
    }

    [Fact]
    public void SharedComponentsAreReachedThroughTheirCrossContextInterface()
    {
        IScoreEntity game = _contexts.game.CreateEntity();
        IScoreEntity meta = _contexts.meta.CreateEntity();
        game.AddScore(1);
        meta.AddScore(2);
        IMarkedToDestroyEntity input = _contexts.input.CreateEntity();
        input.isMarkedToDestroy = true;

        Assert.Equal(new[] { 1, 2 }, new[] { game.score.value, meta.score.value });
        Assert.True(((InputEntity)input).isMarkedToDestroy);
        // Score has a different index in each of the two contexts, so the interface calls above
        // must resolve the index through the entity's own context.
        Assert.NotEqual(GameComponentsLookup.Score, MetaComponentsLookup.Score);
    }

    [Fact]
    public void DataParametersFollowTheFieldNames()
    {
        var entity = _contexts.game.CreateEntity();
        // The named arguments turn this into a compile-time check. A parameter is "new" plus the
        // field name with a capital first letter, so both SpawnTime and speed follow it, as
        // newSpawnTime and newSpeed.
        entity.AddProjectileSpawn(newSpawnPosition: Vector3.One, newSpawnRotation: Quaternion.Identity, newProjectileConfig: null, newSpawnTime: 2);
        entity.AddHealthRecovery(newStartTime: 1, newAmount: 2, newSpeed: 3);

        Assert.Equal(2, entity.projectileSpawn.SpawnTime);
        Assert.Equal(3, entity.healthRecovery.speed);
    }

    /// <summary>
    /// Serves only as an entry in the lists. No event system runs in these tests, so the callback
    /// can stay empty.
    /// </summary>
    sealed class Listener : IAnyHealthListener
    {
        public void OnAnyHealth(GameEntity entity, float value)
        {
        }
    }
}
