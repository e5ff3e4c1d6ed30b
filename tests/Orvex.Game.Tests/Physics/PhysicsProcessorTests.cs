/*
 * Checks the small parts that tie physics objects to game entities. The processor tests build
 * bridged objects, name the processor to attach, step the world once and read the entity's
 * components. The other tests work on layers, on the physics feature and on the cleanup of a
 * group, and call the code under test directly.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Physics;

/// <summary>The collider and rigid-body processors, the layers the game names and the group cleanup.</summary>
public class PhysicsProcessorTests
{
    [Fact]
    public void TheColliderProcessorIndexesAnObjectsColliderAndSkipsAnObjectWithout()
    {
        var world = new EntityWorld();
        var crate = world.CreateBridged("Crate", null, nameof(AddColliderComponent));
        // The collider is added after the bridge exists, and the entity is not read until a step
        // has run.
        var collider = crate.GameObject.AddComponent<BoxCollider>();
        // Two objects without a collider are needed: if a missing collider were indexed as an
        // empty key, the second would collide with the first.
        var marker = world.CreateBridged("Marker", null, nameof(AddColliderComponent));
        var markerTwo = world.CreateBridged("Marker2", null, nameof(AddColliderComponent));
        world.Step();

        Assert.Same(collider, crate.Entity.collider.value);
        Assert.Same(crate.Entity, world.Contexts.game.GetEntityWithCollider(collider));
        Assert.False(marker.Entity.hasCollider);
        Assert.False(markerTwo.Entity.hasCollider); // a second object without a collider is no clash in the index
    }

    [Fact]
    public void TheRigidBodyProcessorTakesTheObjectsOwnBodyOrItsFirstDescendantsAndGivesItBack()
    {
        var world = new EntityWorld();
        var crate = world.CreateBridged("Crate", null, nameof(AddRigidBodyComponent));
        var own = crate.GameObject.AddComponent<RigidBody>();
        var enemy = world.CreateBridged("Enemy", null, nameof(AddRigidBodyComponent));
        // Enemy has no body of its own; Hips below it and Leg below Hips each have one. The body
        // nearest the root is expected, so the leg's must not be picked.
        var hips = world.World.CreateGameObject("Hips", enemy.Transform);
        var pelvis = hips.AddComponent<RigidBody>();
        world.World.CreateGameObject("Leg", hips.Transform).AddComponent<RigidBody>();
        var ghost = world.CreateBridged("Ghost", null, nameof(AddRigidBodyComponent));
        world.Step();

        Assert.Same(own, crate.Entity.rigidBody.value);
        Assert.Same(pelvis, enemy.Entity.rigidBody.value);
        Assert.False(ghost.Entity.hasRigidBody);
        // The entity is held in a local, so it can still be examined after its object has gone
        // back to the pool.
        var entity = enemy.Entity;
        enemy.DestroyPooled();
        Assert.False(entity.hasRigidBody);
    }

    [Fact]
    public void TheNamedLayersExistAndAChangeReachesTheWholeTreeOnlyWhenAsked()
    {
        Assert.True(Layers.Trigger >= 0 && Layers.IgnoredUI >= 0 && Layers.RenderTexture >= 0);
        // A mask has the one bit of its layer set: layer 3, for example, gives 1 << 3 = 8.
        Assert.Equal(1 << Layers.Trigger, Layers.TriggerMask);
        var world = new EntityWorld();
        var root = world.World.CreateGameObject("Root");
        var child = world.World.CreateGameObject("Child", root.Transform);
        var grandchild = world.World.CreateGameObject("Grandchild", child.Transform);

        Layers.ChangeLayer(root, Layers.IgnoredUI, withChildren: false);
        // Only the root changes; the children keep layer 0, which new objects start with here.
        Assert.Equal((Layers.IgnoredUI, 0, 0), (root.Layer, child.Layer, grandchild.Layer));
        Layers.ChangeLayer(root, Layers.RenderTexture, withChildren: true);
        Assert.Equal((Layers.RenderTexture, Layers.RenderTexture, Layers.RenderTexture), (root.Layer, child.Layer, grandchild.Layer));
        Assert.Equal(Layers.Trigger, PhysicsWorld.Of(world.World).Layers.NameToLayer("Trigger"));
    }

    [Fact]
    public void ThePhysicsFeatureLeavesTheSteppingToTheEngine()
    {
        var world = new EntityWorld();
        var physics = PhysicsWorld.Of(world.World);
        var crate = world.World.CreateGameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>();
        // The feature is not handed to the world's loop, so the Execute calls below are its only
        // runs and any step taken in them would show in StepCount.
        var feature = new PhysicsSystem(world.Contexts);

        for (int i = 0; i < 10; i++)
        {
            feature.Execute();
        }

        // The comparison covers order as well as content, so adding a system to the feature or
        // swapping the two fails here.
        Assert.Equal(new[] { typeof(TickPhysicsSystem), typeof(SyncRigidbodySystem) }, feature.executeSystems.Select(s => s.GetType()));
        Assert.Equal(0, physics.StepCount);
        // The crate has a body and hangs in the air, so a single physics step would have moved it
        // off 5.
        Assert.Equal(5f, crate.Transform.Position.Y);
        world.Step();
        Assert.Equal(1, physics.StepCount); // one step per fixed step, from the engine's loop
    }

    [Fact]
    public void TheGroupCleanupDestroysEveryEntityOfItsGroup()
    {
        var contexts = new Contexts();
        // The group is taken while still empty and fills as entities are flagged, so the cleanup
        // has to read its members when it runs.
        var group = contexts.game.GetGroup(GameMatcher.Dead);
        var cleanup = new CleanupGroupSystem<GameEntity>(group);
        for (int i = 0; i < 3; i++)
        {
            contexts.game.CreateEntity().isDead = true;
        }

        // This entity never gets the Dead flag and shows that the cleanup keeps to its group.
        var alive = contexts.game.CreateEntity();
        cleanup.Cleanup();

        Assert.Equal(0, group.count);
        Assert.True(alive.isEnabled);
    }
}
