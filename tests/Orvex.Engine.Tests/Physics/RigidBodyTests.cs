/*
 * Exercises rigid bodies by stepping a small physics world and reading back velocities, positions,
 * sleep state and raycast hits. Each test builds its own PhysicsFixture, so switching gravity off
 * or removing a body affects no other test. The usual path is to create bodies, step, then apply a
 * force or write a transform, step again and read the result. The numbers assume a fixed step of
 * 0.02 s, and boxes one unit high unless a test says otherwise.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>Bodies fall, rest, take forces in each mode and follow the game's writes to their transforms.</summary>
public class RigidBodyTests
{
    [Fact]
    public void ABoxDroppedOnTheFloorSettlesOnItsTopAndFallsAsleep()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var box = f.Box(new Vector3(0f, 3f, 0f));

        // Checked while the box is still in the air, so a body that never starts falling fails
        // here with a clear message and not at the resting height.
        f.Seconds(0.3f);
        Assert.True(box.Transform.Position.Y < 3f, "the box falls");
        f.Seconds(4f);

        // A box one unit high on a floor whose top is at 0 rests with its centre at 0.5; the 0.05
        // either way leaves room for the solver.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.True(box.IsSleeping);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)] // 10 N · 0.02 s / 2 kg
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)] // 10 m/s² · 0.02 s
    [InlineData(ForceMode.Impulse, 10f, 5f)] // 10 N·s / 2 kg
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void EachForceModeChangesTheVelocityOfAMassOfTwoAsItSays(ForceMode mode, float amount, float expectedChange)
    {
        var f = new PhysicsFixture();
        // Without gravity the force is the only thing that can change the velocity, which the
        // check on Y confirms.
        f.Physics.Gravity = Vector3.Zero;
        var body = f.Box(Vector3.Zero, mass: 2f);
        f.Steps(1);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // Exactly one step, because Force and Acceleration are scaled by its length and the
        // expected values hold for one step only.
        f.Steps(1);

        Assert.Equal(expectedChange, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesButAnImpulseQueuedInTheStepItTurnsDynamicStillApplies()
    {
        var f = new PhysicsFixture();
        f.Physics.Gravity = Vector3.Zero;
        var stays = f.Box(Vector3.Zero, kinematic: true, name: "Stays");
        var released = f.Box(new Vector3(5f, 0f, 0f), kinematic: true, name: "Released");
        f.Steps(1);

        // Both impulses are given while the bodies are kinematic. Only one body turns dynamic
        // before the step, so whether an impulse counts must be decided at the step and not when
        // AddForce is called.
        stays.AddForce(new Vector3(0f, 0f, 100f), ForceMode.Impulse);
        released.AddForce(new Vector3(0f, 0f, 4f), ForceMode.Impulse);
        released.IsKinematic = false;
        f.Steps(2);

        Assert.Equal(Vector3.Zero, stays.Velocity);
        Assert.Equal(Vector3.Zero, stays.Transform.Position);
        // A velocity of 4 from an impulse of 4 means the box has a mass of 1. It then moves 4 ·
        // 0.02 = 0.08 a step, so passing 0.1 takes both steps.
        Assert.Equal(4f, released.Velocity.Z, 3);
        Assert.True(released.Transform.Position.Z > 0.1f);
    }

    [Fact]
    public void AKinematicBodyMovedByTheGamePushesADynamicBoxOutOfItsWayAndStopsWhenNoLongerMoved()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var pusher = f.Box(new Vector3(-2f, 0.5f, 0f), kinematic: true, name: "Pusher");
        var crate = f.Box(new Vector3(0f, 0.5f, 0f), name: "Crate");
        f.Seconds(0.5f);

        // 50 moves of 0.04 carry the pusher 2 units, from -2 to 0. Each target starts from the
        // position the last step reached, so a step that fell short would show in the final X.
        for (int i = 0; i < 50; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0f, 0f));
            f.Steps(1);
        }

        Assert.InRange(pusher.Transform.Position.X, -0.05f, 0.05f);
        // The pusher's front face ends at 0.5 and the crate's centre is half a unit beyond its own
        // face, so about 1; 0.9 allows for slight overlap.
        Assert.True(crate.Transform.Position.X > 0.9f, $"the crate is pushed ahead, at {crate.Transform.Position.X}");
        f.Steps(5);
        // The velocity comes from the requested move, so it has to drop to zero once no further
        // move is asked for.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    [Fact]
    public void AKinematicBodyWhoseTransformIsWrittenTravelsThereWithinTheNextStep()
    {
        var f = new PhysicsFixture();
        var door = f.Box(Vector3.Zero, kinematic: true, name: "Door");
        f.Steps(1);

        door.Transform.Position = new Vector3(0f, 1f, 0f);
        f.Steps(1);

        Assert.Equal(1f, door.Position.Y, 3);
        // The whole distance is covered in one step, so the speed is 1 / 0.02 = 50 units a second.
        Assert.Equal(1f / f.Dt, door.Velocity.Y, 1);
        f.Steps(1);
        Assert.Equal(Vector3.Zero, door.Velocity);
        Assert.Equal(1f, door.Position.Y, 3);
    }

    [Fact]
    public void ADynamicBodyWhoseTransformIsWrittenIsPlacedThereAndSimulatedOnFromThere()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var box = f.Box(new Vector3(0f, 0.5f, 0f));
        // The box comes to rest first, so the write must also set a settled body moving again.
        f.Seconds(2f);

        box.Transform.Position = new Vector3(3f, 5f, 0f);
        f.Steps(1);

        Assert.Equal(3f, box.Position.X, 3);
        // One step of falling takes only a little off the written height of 5.
        Assert.InRange(box.Position.Y, 4.9f, 5f);
        f.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ADeactivatedObjectsBodyLeavesTheWorldAndComesBackAtItsNewPoseWhenActivatedAgain()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var box = f.Box(new Vector3(0f, 0.5f, 0f));
        f.Seconds(1f);

        box.GameObject.SetActive(false);
        // No step runs between SetActive and this check, so leaving the world must happen at once;
        // coming back below is held to the same.
        Assert.False(box.IsInWorld);
        // The ray may still hit the floor, so the check fails only when the thing hit is the
        // deactivated box.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hitWhileAway, 10f, layerMask: ~0) && hitWhileAway.Collider.GameObject == box.GameObject);
        f.Steps(10);

        box.Transform.Position = new Vector3(6f, 4f, 0f);
        box.GameObject.SetActive(true);
        Assert.True(box.IsInWorld);
        // The pose was written while the body was out of the world, and it must be taken over on
        // activation, before any step.
        Assert.Equal(new Vector3(6f, 4f, 0f), box.Position);
        Assert.True(f.Physics.Raycast(new Vector3(6f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Same(box.GameObject, hit.Collider.GameObject);
        Assert.Equal(Vector3.Zero, box.Velocity);
    }

    [Fact]
    public void DestroyingAnObjectTakesItsBodyOutAndAColliderLeftWithoutItsBodyBecomesStatic()
    {
        var f = new PhysicsFixture();
        var box = f.Box(new Vector3(0f, 10f, 0f));
        var other = f.Box(new Vector3(5f, 10f, 0f), name: "Other");
        int before = f.Physics.BodyCount;

        // The first call destroys the whole object, the second only the RigidBody component, which
        // leaves Other's collider behind.
        EngineObject.Destroy(box.GameObject);
        EngineObject.DestroyImmediate(other);
        f.Steps(10);

        Assert.Equal(before - 2, f.Physics.BodyCount);
        Assert.False(f.Physics.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out _, 30f));
        Assert.True(f.Physics.Raycast(new Vector3(5f, 20f, 0f), -Vector3.UnitY, out var hit, 30f));
        Assert.Null(hit.Collider.AttachedRigidbody);
        // The top face of a unit box centred at 10. Ten steps under gravity would have lowered it
        // had it still been dynamic.
        Assert.Equal(10.5f, hit.Point.Y, 3); // it stayed where its body left it
    }

    [Fact]
    public void ColliderOnAChildMovesWithTheParentsBody()
    {
        var f = new PhysicsFixture();
        f.Physics.Gravity = Vector3.Zero;
        var root = f.World.CreateGameObject("Cart");
        var body = root.AddComponent<RigidBody>();
        var wheel = f.World.CreateGameObject("Wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var sphere = wheel.AddComponent<SphereCollider>();

        // 50 steps of 0.02 s at 1 unit a second carry the cart 1 along Z, while the wheel keeps
        // its offset of 2 along X; the ray below is aimed at that spot.
        body.Velocity = new Vector3(0f, 0f, 1f);
        f.Steps(50);

        Assert.Same(body, sphere.AttachedRigidbody);
        Assert.True(f.Physics.Raycast(new Vector3(2f, 5f, 1f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(sphere, hit.Collider);
        Assert.Equal(1f, wheel.Transform.Position.Z, 2);
    }
}
