/*
 * Checks the smoothing component in two settings: on a separate view object, where the drawn
 * position can be compared with the body's, and on the body's own object, where it must not alter
 * the physics. The first test steps whole fixed steps and then parts of one; the second runs two
 * equal crates side by side and compares them frame by frame.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Physics;

/// <summary>The drawn object follows its body between steps, one step behind, and never disturbs the simulation.</summary>
public class InterpolateRigidBodyTests
{
    [Fact]
    public void BetweenStepsTheObjectStandsBetweenTheBodysLastTwoPoses()
    {
        var world = new EntityWorld();
        // Without gravity the body moves at a steady 1 unit per second along x, so each step adds
        // dt to its position.
        PhysicsWorld.Of(world.World).Gravity = Vector3.Zero;
        var body = world.World.CreateGameObject("Body").AddComponent<RigidBody>();
        body.Velocity = new Vector3(1f, 0f, 0f);
        var view = world.World.CreateGameObject("View").AddComponent<InterpolateRigidBody>();
        view.rigidBody = body;
        float dt = world.World.Time.FixedDeltaTime;
        for (int i = 0; i < 5; i++)
        {
            world.Step();
        }

        // A frame that ends exactly on a step: the object stands on the earlier of the two poses it holds.
        float latest = body.Position.X;
        // After 5 steps the body is at 5 dt and the view at 3 dt, the older of the held poses 3 dt
        // and 4 dt. Half a step later it is at 3.5 dt.
        Assert.Equal(latest - 2f * dt, view.Transform.Position.X, 4);
        world.Host.Step(dt / 2f);
        Assert.Equal(latest - 1.5f * dt, view.Transform.Position.X, 4);
        // Stopping 1e-4 s short of a full step keeps a sixth step from running, so latest still
        // holds the body's position.
        world.Host.Step(dt / 2f - 1e-4f);
        Assert.True(view.Transform.Position.X <= latest - dt + 1e-5f, "never beyond the newest pose it holds");
    }

    [Fact]
    public void OnTheBodysOwnObjectItChangesNothingOfTheSimulation()
    {
        var world = new EntityWorld();
        var floor = world.World.CreateGameObject("Floor");
        // The floor is 1 thick and centred at -0.5, which puts its top at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        RigidBody Crate(float x)
        {
            var crate = world.World.CreateGameObject("Crate");
            crate.Transform.Position = new Vector3(x, 3f, 0f);
            // Both crates get the same tilt, so they land on an edge or corner and tumble, and a
            // small disturbance would show in the result.
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            var body = crate.AddComponent<RigidBody>();
            crate.AddComponent<BoxCollider>();
            return body;
        }

        var plain = Crate(-3f);
        var smoothed = Crate(3f);
        smoothed.GameObject.AddComponent<InterpolateRigidBody>().rigidBody = smoothed;

        // 150 frames of 1/60 s make 2.5 s, time for the fall from y = 3 and the landing.
        for (int i = 0; i < 150; i++)
        {
            world.Host.Step(1f / 60f);
            Assert.Equal(plain.Position.Y, smoothed.Position.Y, 4);
        }

        // With the starting x taken off, the end positions must be exactly equal, without the
        // rounding allowed inside the loop.
        Assert.Equal(plain.Position - new Vector3(-3f, 0f, 0f), smoothed.Position - new Vector3(3f, 0f, 0f));
    }
}
