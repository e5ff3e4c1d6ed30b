/*
 * Follows GameObjectEntity, the bridge between a scene object and its game entity, from creation
 * to end. An entity is made at start, by a direct call or after a pool hands the object out, and
 * it ends by a direct call, with the object or on return to the pool. Processors write to the
 * world's shared journal as they are told, so its entries show both order and count, and tests
 * clear it between phases. Where a test relies on start, it must step the host after
 * CreateBridged, because adding the component makes no entity yet.
 */
using Orvex.Common;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class GameObjectEntityTests
{
    private readonly EntityWorld _w = new();

    [Fact]
    public void StartCreatesAnEntityNamedByItsCreationIndexWithTheObjectAndTransform()
    {
        // Takes creation index 0, so the bridge's entity gets index 1 and the name Entity_1.
        _w.Contexts.game.CreateEntity();
        GameObjectEntity bridge = _w.CreateBridged("Crate");
        Assert.False(bridge.IsCreated());

        _w.Host.Step();

        GameEntity entity = bridge.Entity;
        Assert.NotNull(entity);
        Assert.Equal("Entity_1", bridge.EntityId);
        Assert.Same(bridge.GameObject, entity.gameObject.instance);
        Assert.Same(bridge.Transform, entity.transform.instance);
        Assert.Same(entity, _w.Contexts.game.GetEntityWithGameObject(bridge.GameObject));
    }

    [Fact]
    public void ProcessorsRunOwnObjectFirstThenChildrenDepthFirstThenNamedAndNestedBridgesKeepTheirOwn()
    {
        // The named processor is given first yet expected last: the order comes from the kind of
        // processor and its place in the hierarchy, not from when it was added.
        GameObjectEntity bridge = _w.CreateBridged("Enemy", null, nameof(NamedProcessor));
        _w.AddProcessor(bridge.GameObject, "own 1");
        _w.AddProcessor(bridge.GameObject, "own 2");
        GameObject arm = _w.World.CreateGameObject("Arm", bridge.Transform);
        _w.AddProcessor(arm, "arm");
        _w.AddProcessor(_w.World.CreateGameObject("Hand", arm.Transform), "hand");
        _w.AddProcessor(_w.World.CreateGameObject("Leg", bridge.Transform), "leg");
        GameObject holder = _w.World.CreateGameObject("Holder", bridge.Transform);
        // The gun has a bridge of its own below an object without one. Its processor and the
        // barrel's must stay out of the enemy's entries, so the enemy's search has to stop at the
        // nested bridge.
        GameObjectEntity gun = _w.CreateBridged("Gun", holder.Transform);
        _w.AddProcessor(gun.GameObject, "gun");
        _w.AddProcessor(_w.World.CreateGameObject("Barrel", gun.Transform), "barrel");

        // Called directly, without a host step, so the gun's start does not run and cannot add
        // entries of its own.
        bridge.CreateEntity();
        Assert.Equal(new[] { "own 1 created", "own 2 created", "arm created", "hand created", "leg created", "named created" }, _w.Journal.Entries);

        _w.Journal.Clear();
        bridge.DestroyEntity();
        Assert.Equal(new[] { "own 1 destroyed", "own 2 destroyed", "arm destroyed", "hand destroyed", "leg destroyed", "named destroyed" }, _w.Journal.Entries);
        Assert.Null(bridge.Entity);

        _w.Journal.Clear();
        gun.CreateEntity();
        Assert.Equal(new[] { "gun created", "barrel created" }, _w.Journal.Entries);
    }

    [Fact]
    public void AnUnknownProcessorNameIsLoggedWithTheObjectAndSkipped()
    {
        // The unknown name comes first, so the entry from NamedProcessor shows that the remaining
        // names are still handled.
        GameObjectEntity bridge = _w.CreateBridged("Crate", null, "NoSuchProcessor", nameof(NamedProcessor));

        _w.Host.Step();

        Assert.True(bridge.IsCreated());
        Assert.Equal(new[] { "named created" }, _w.Journal.Entries);
        Assert.Contains(_w.Log.Lines, line => line.Contains("'Crate'") && line.Contains("'NoSuchProcessor'"));
    }

    [Fact]
    public void AnInactiveObjectGetsNoEntityAtStartAndASecondStartMessageChangesNothing()
    {
        GameObjectEntity bridge = _w.CreateBridged("Sleeper");
        bridge.GameObject.SetActive(false);
        _w.Host.Step();
        Assert.False(bridge.IsCreated());

        // StartPooled makes the entity even though the object is still inactive. The second call
        // finds one in place and leaves it, so the context's count stays at 1.
        bridge.StartPooled();
        GameEntity first = bridge.Entity;
        bridge.StartPooled();
        Assert.Same(first, bridge.Entity);
        Assert.Equal(1, _w.Contexts.game.count);
    }

    [Fact]
    public void DestroyingTheObjectEndsTheEntityAndTellsTheProcessors()
    {
        GameObjectEntity bridge = _w.CreateBridged("Crate");
        _w.AddProcessor(bridge.GameObject, "own");
        _w.Host.Step();
        GameEntity entity = bridge.Entity;

        // Destroy takes effect only at the end of a step, so the host must run once before the
        // entity is checked.
        EngineObject.Destroy(bridge.GameObject);
        _w.Host.Step();

        Assert.False(entity.isEnabled);
        Assert.Equal(0, _w.Contexts.game.count);
        Assert.Equal(new[] { "own created", "own destroyed" }, _w.Journal.Entries);
    }

    [Fact]
    public void AfterAContextResetTheProcessorsAreStillToldAndNothingIsDestroyedTwice()
    {
        GameObjectEntity bridge = _w.CreateBridged("Crate");
        _w.AddProcessor(bridge.GameObject, "own");
        _w.Host.Step();

        GameEntity old = bridge.Entity;
        // The reset ends the entity while the bridge still refers to it. The next CreateEntity
        // hands the same instance to a new owner, so the bridge must notice that it is no longer
        // its own and leave it alone.
        _w.Contexts.game.Reset();
        GameEntity stranger = _w.Contexts.game.CreateEntity(); // the context reuses the destroyed entity
        EngineObject.DestroyImmediate(bridge.GameObject);

        // Confirms that the instance was reused; without that, the check on the next line would
        // prove nothing.
        Assert.Same(old, stranger);
        Assert.True(stranger.isEnabled);
        Assert.Equal(new[] { "own created", "own destroyed" }, _w.Journal.Entries);
        Assert.DoesNotContain(_w.Log.Lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void ABehaviourAddedLaterIsServedOnlyOnceRegisteredAndIsToldAtOnce()
    {
        GameObjectEntity bridge = _w.CreateBridged("Crate");
        _w.Host.Step();

        // The bridge has already gathered its processors at start, so one added below it
        // afterwards hears nothing until it is registered.
        GameObject late = _w.World.CreateGameObject("Late", bridge.Transform);
        _w.AddProcessor(late, "late");
        Assert.Empty(_w.Journal.Entries);

        GameObject extended = _w.World.CreateGameObject("Extended", bridge.Transform);
        _w.AddProcessor(extended, "extended");
        // The extender registers its object with the bridge above once it starts, hence the step
        // that follows.
        extended.AddComponent<GameObjectEntityExtender>();
        _w.Host.Step();
        Assert.Equal(new[] { "extended created" }, _w.Journal.Entries);

        bridge.UpdateInterfacesWithTransform(late.Transform);
        Assert.Equal(new[] { "extended created", "late created" }, _w.Journal.Entries);

        _w.Journal.Clear();
        bridge.DestroyEntity();
        // The end is told in order of registration: late comes second although its object was
        // created first.
        Assert.Equal(new[] { "extended destroyed", "late destroyed" }, _w.Journal.Entries);
    }

    [Fact]
    public void PooledHandOutsAndReturnsMakeAndEndAFreshEntityEachTime()
    {
        var pools = new ObjectPoolManager(_w.World.CreateGameObject("Pools").Transform, _w.Container);
        GameObject template = _w.World.CreateTemplate("Bullet");
        template.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(NamedProcessor));

        // A reserved instance gets no entity, even after a step, because it has not been handed
        // out.
        pools.Prewarm(template, 1);
        _w.Host.Step();
        Assert.Equal(0, _w.Contexts.game.count);
        Assert.Empty(_w.Journal.Entries);

        GameObject bullet = pools.Create(template);
        var bridge = bullet.GetComponent<GameObjectEntity>()!;
        _w.Host.Step();
        GameEntity first = bridge.Entity;
        Assert.Equal(1, _w.Contexts.game.count);
        string firstId = bridge.EntityId;

        pools.Destroy(bullet);
        Assert.False(first.isEnabled);
        Assert.Null(bridge.Entity);

        // The object is the same one, but its entity is new and has another creation index, so an
        // id kept from the earlier life no longer matches.
        Assert.Same(bullet, pools.Create(template));
        _w.Host.Step();
        Assert.Equal(1, _w.Contexts.game.count);
        Assert.NotEqual(firstId, bridge.EntityId);
        Assert.Equal(new[] { "named created", "named destroyed", "named created" }, _w.Journal.Entries);
    }
}
