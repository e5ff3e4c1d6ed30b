/*
 * Tests what a force push does to a physics body, a ragdoll puppet, a navigating walker and an
 * entity without a body. The constructor installs the entity bindings, adds the push systems and
 * starts the flow. Each test then sets a push on an entity and runs one frame, which handles it.
 * Speeds are checked as impulse over mass, with a little room because noise is mixed into the push
 * direction.
 */
using System.Numerics;
using Orvex.Engine.Characters;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Props;

public sealed class ForcePushTests : IDisposable
{
    private readonly FlowRig _flow = new();

    public ForcePushTests()
    {
        _flow.Container.Install<GameObjectEntityInstaller>();
        // Added before Start, so the systems are running by the first frame of a test.
        _flow.Steps.Add(new ForcePushSystems(_flow.Contexts));
        _flow.Start();
    }

    public void Dispose() => _flow.Dispose();

    /// <summary>
    /// Makes a box with a rigid body and an entity that refers to it. Gravity is off, so any speed
    /// read afterwards comes from the push alone.
    /// </summary>
    private (GameEntity Entity, RigidBody Body) Loose(Vector3 at, float mass = 2f, bool kinematic = false)
    {
        var gameObject = _flow.World.CreateGameObject("Crate");
        gameObject.Transform.Position = at;
        gameObject.AddComponent<BoxCollider>();
        var body = gameObject.AddComponent<RigidBody>();
        body.Mass = mass;
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        var entity = _flow.Contexts.game.CreateEntity();
        entity.AddRigidBody(body);
        return (entity, body);
    }

    [Fact]
    public void AZeroDirectionStillPushesAlongTheSmallPositiveNoiseAsAUnitImpulse()
    {
        var (entity, body) = Loose(Vector3.Zero, mass: 2f);
        _flow.Step();

        // With no direction given, only the noise is left. All three parts of the speed are above
        // zero, so the noise is positive on each axis.
        entity.ReplaceForcePush(Vector3.Zero, 8f);
        _flow.Step();

        Vector3 velocity = body.Velocity;
        // The message carries the velocity, as a bare true or false would not tell which axis
        // failed.
        Assert.True(velocity.X > 0f && velocity.Y > 0f && velocity.Z > 0f, $"velocity {velocity}");
        // An impulse of 8 on a mass of 2: a speed of 4 along a unit direction.
        Assert.Equal(4f, velocity.Length(), 2);
    }

    [Fact]
    public void AKinematicBodyBecomesDynamicOnItsFirstPushAndStaysSo()
    {
        var (entity, body) = Loose(Vector3.Zero, mass: 1f, kinematic: true);
        _flow.Step();

        entity.ReplaceForcePush(Vector3.UnitX, 3f);
        _flow.Step();
        Assert.False(body.IsKinematic);
        // An impulse of 3 on a mass of 1 gives 3. The range reaches lower than higher because the
        // noise turns part of the speed away from X.
        Assert.InRange(body.Velocity.X, 2.9f, 3.01f);

        // Five more frames show that the body is not switched back once the push has been handled.
        _flow.Run(5);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void APuppetWithTenMusclesPushedWithThirtyGivesEachMuscleSixAndItsRootThirty()
    {
        RagdollRig rig = RagdollRig.Parse(TenBoneRig, "TenBones");
        GameObject figure = _flow.World.CreateGameObject("Figure");
        figure.Transform.Position = new Vector3(0f, 5f, 0f);
        var bones = SegmentedFigure.Build(_flow.World, figure.Transform, rig, [Color.Red]);
        RagdollController ragdoll = RagdollBuilder.Build(_flow.World, figure, rig, bones, PhysicsWorld.Of(_flow.World).Layers.NameToLayer("Ragdoll"));
        // The entity's own body stands apart from the figure, so the two do not touch and each
        // speed comes from its own impulse.
        var (entity, root) = Loose(new Vector3(5f, 0f, 0f), mass: 15f);
        // The entity now has both a body and a puppet, and one push has to reach both.
        entity.AddPuppetMaster(ragdoll, ragdoll.Puppet!);
        _flow.Step();
        // The expected share holds for ten muscles, so the count is checked before the push.
        Assert.Equal(10, ragdoll.Muscles.Count);

        entity.ReplaceForcePush(Vector3.UnitX, 30f);
        _flow.Step();

        Assert.Equal(PuppetState.Unpinned, ragdoll.Puppet!.State);
        // The share is 6 each, not an even tenth of the 30: that would be 3, and a speed of only
        // 1.5.
        foreach (Muscle muscle in ragdoll.Muscles)
        {
            // An impulse of 6 on a mass of 2 is 3 along the push (which the noise tilts by a few degrees).
            Assert.InRange(muscle.RigidBody.Velocity.X, 2.95f, 3.01f);
        }

        // The root takes the whole push: 30 on a mass of 15 is 2, less what the noise turns aside.
        Assert.InRange(root.Velocity.X, 1.97f, 2.001f);
    }

    [Fact]
    public void TheNavigationAgentStopsAndABodyDrivenByACharacterMotorIsNeverSwitchedOrPushed()
    {
        var walker = _flow.World.CreateGameObject("Walker");
        walker.AddComponent<CapsuleCollider>();
        var motor = walker.AddComponent<CharacterMotor>();
        var agent = walker.AddComponent<NavMeshAgent>();
        // The motor's body is read only after a frame has run, and is kinematic by then.
        _flow.Step();
        RigidBody body = motor.Body!;
        Assert.True(body.IsKinematic);
        var entity = _flow.Contexts.game.CreateEntity();
        entity.AddRigidBody(body);
        entity.AddEnemyNavMeshAgent(agent);
        // Has neither a body nor an agent, so its push has nothing to act on.
        var bare = _flow.Contexts.game.CreateEntity();

        entity.ReplaceForcePush(Vector3.UnitZ, 50f);
        bare.ReplaceForcePush(Vector3.UnitZ, 50f);
        _flow.Step();

        Assert.False(agent.Enabled);
        // The same push turned the loose kinematic crate dynamic; here the motor keeps hold of the
        // body, so it stays kinematic and at rest while the agent is still switched off.
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // The push is taken off even where it could do nothing, so it does not linger into later
        // frames.
        Assert.False(bare.hasForcePush);
    }

    /// <summary>
    /// A straight chain of ten bones, each the child of the one before. Every bone has a mass of 2,
    /// on which the expected speed of 6 / 2 = 3 rests. The boxes are 0.2 high and 0.3 apart, which
    /// leaves gaps of 0.1, and self-collision is off, so the bones do not knock each other's speeds
    /// about. The first bone has no parent and so no joint.
    /// </summary>
    private const string TenBoneRig = """
        {
          "type": "RagdollRig",
          "selfCollision": false,
          "bones": [
            { "name": "B0", "position": [0, 0, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] } },
            { "name": "B1", "parent": "B0", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B2", "parent": "B1", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B3", "parent": "B2", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B4", "parent": "B3", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B5", "parent": "B4", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B6", "parent": "B5", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B7", "parent": "B6", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B8", "parent": "B7", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } },
            { "name": "B9", "parent": "B8", "position": [0, 0.3, 0], "mass": 2, "shape": { "kind": "Box", "size": [0.2, 0.2, 0.2], "center": [0, 0.1, 0] }, "joint": { "kind": "Ball", "axis": [0, 1, 0], "swing": 30, "min": -20, "max": 20 } }
          ]
        }
        """;
}
