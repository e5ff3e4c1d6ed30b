/*
 * Checks how a ragdoll's muscles and its puppet behaviour trade control of a figure. While the
 * puppet is in the Puppet state the muscles are kinematic and follow the animated bones; once
 * Unpinned they are dynamic and the bones follow them. From there the puppet passes through GetUp
 * back to Puppet, unless the ragdoll is Dead. The constructor builds one four-bone figure above a
 * floor, and the tests change its state, step the physics and compare muscles, targets and figure.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Ragdolls;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tests.Physics;

namespace Orvex.Engine.Tests.Ragdolls;

public class PuppetTests
{
    /// <summary>
    /// The order of the bones is the order of the muscles, so the tests can use index 0 for Hips, 1
    /// for Torso and 2 for LegL. Positions are relative to the parent: LegL starts at height 1 -
    /// 0.1 = 0.9.
    /// </summary>
    private const string Rig = """
        { "bones": [
            { "name": "Hips", "position": [0, 1, 0], "mass": 10, "shape": { "kind": "Box", "size": [0.3, 0.2, 0.2] } },
            { "name": "Torso", "parent": "Hips", "position": [0, 0.1, 0], "mass": 12,
              "shape": { "kind": "Box", "size": [0.4, 0.5, 0.2], "center": [0, 0.25, 0] }, "joint": { "kind": "Ball" } },
            { "name": "LegL", "parent": "Hips", "position": [-0.1, -0.1, 0], "mass": 5,
              "shape": { "kind": "Capsule", "size": [0.14, 0.8, 0.14], "center": [0, -0.4, 0] }, "joint": { "kind": "Ball" } },
            { "name": "LegR", "parent": "Hips", "position": [0.1, -0.1, 0], "mass": 5,
              "shape": { "kind": "Capsule", "size": [0.14, 0.8, 0.14], "center": [0, -0.4, 0] }, "joint": { "kind": "Ball" } }
        ] }
        """;

    private readonly PhysicsFixture _physics = new();
    private readonly RagdollController _ragdoll;
    private readonly PuppetBehaviour _puppet;
    private readonly GameObject _figure;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets a fresh world and figure. The
    /// bones must exist before RagdollBuilder can attach muscles to them.
    /// </summary>
    public PuppetTests()
    {
        _physics.Floor();
        _figure = _physics.World.CreateGameObject("Dummy");
        var rig = RagdollRig.Parse(Rig, "Dummy");
        var bones = SegmentedFigure.Build(_physics.World, _figure.Transform, rig, [Color.Red]);
        _ragdoll = RagdollBuilder.Build(_physics.World, _figure, rig, bones, _physics.Physics.Layers.NameToLayer("Ragdoll"));
        _puppet = _ragdoll.Puppet!;
        // Delay and blend time are set here because the get-up test measures against them.
        _puppet.getUpDelay = 1f;
        _puppet.getUpTime = 0.5f;
        _physics.Steps(2);
    }

    [Fact]
    public void ThePelvisMuscleIsTheFirstBodyBelowTheFigureAndTheMusclesNeverTouchEachOther()
    {
        // The figure itself carries no body, so a search through its children has to arrive at the
        // pelvis first.
        Assert.Null(_figure.GetComponent<RigidBody>());
        Assert.Same(_ragdoll.Muscles[0].RigidBody, _figure.GetComponentInChildren<RigidBody>());
        Assert.Equal(["Hips", "Torso", "LegL", "LegR"], _ragdoll.Muscles.Select(m => m.Bone.Name));
        foreach (var a in _ragdoll.Muscles)
        {
            Assert.Equal("Ragdoll", _physics.Physics.Layers.LayerToName(a.Collider.GameObject.Layer));
            // Each pair is visited in both orders, so the ignore rule must hold whichever collider
            // is named first.
            foreach (var b in _ragdoll.Muscles.Where(m => m != a))
            {
                Assert.True(_physics.Physics.GetIgnoreCollision(a.Collider, b.Collider));
            }
        }
    }

    [Fact]
    public void PinnedMusclesFollowTheAnimatedBonesKinematicallyAtTheSpeedOfTheMove()
    {
        var hips = _ragdoll.Muscles[0];
        Assert.True(hips.RigidBody.IsKinematic);

        // The figure walks 0.1 to the right in one step.
        _figure.Transform.Position += new Vector3(0.1f, 0f, 0f);
        _physics.Steps(1);

        Assert.Equal(_figure.Transform.Position.X, hips.Transform.Position.X, 3);
        // 0.1 in a step of 0.02 s is 5 units a second.
        Assert.Equal(0.1f / _physics.Dt, hips.RigidBody.Velocity.X, 1);
        Assert.Equal(PuppetState.Puppet, _puppet.State);
    }

    [Fact]
    public void UnpinningTakesEffectAtOnceSoAnImpulseInTheSameStepMovesTheMuscles()
    {
        // The state has to change before the forces are added and without a step between, since a
        // muscle that stayed kinematic would ignore them.
        _puppet.SetState(PuppetState.Unpinned);
        foreach (var muscle in _ragdoll.Muscles)
        {
            muscle.RigidBody.AddForce(new Vector3(0f, 0f, 6f), ForceMode.VelocityChange);
        }

        Vector3 before = _ragdoll.Muscles[1].Transform.Position;
        _physics.Steps(1);

        Assert.All(_ragdoll.Muscles, m => Assert.False(m.RigidBody.IsKinematic));
        // At 6 units a second a free body would move 0.12 in one step; the lower bound leaves room
        // for the joints to hold the torso back.
        Assert.True(_ragdoll.Muscles[1].Transform.Position.Z - before.Z > 0.05f);
        // Limp, the bones follow the muscles.
        Assert.Equal(_ragdoll.Muscles[1].Transform.Position, _ragdoll.Muscles[1].Target.Position);
    }

    [Fact]
    public void ALimpPuppetAtRestGetsUpAfterItsDelayAndBlendAndStandsUnderItsPelvis()
    {
        var changes = new List<PuppetState>();
        // Subscribed after the constructor's steps, so the list holds only the changes this test
        // causes.
        _puppet.StateChanged += p => changes.Add(p.State);
        _puppet.SetState(PuppetState.Unpinned);
        // Pushes the pelvis sideways, so that the figure really has to be moved to stand under it.
        _ragdoll.Muscles[0].RigidBody.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);

        Assert.True(_physics.Host.RunUntil(() => _puppet.State == PuppetState.GetUp, 10f, _physics.Dt));
        float pelvisX = _ragdoll.Muscles[0].Transform.Position.X;
        // The figure is already under its pelvis when GetUp begins, not only once the blend is
        // over.
        Assert.Equal(pelvisX, _figure.Transform.Position.X, 3);
        // Stops three steps short of the 0.5 s blend, at 0.44 s, and then runs four more to 0.52
        // s, so the change is pinned down to a few steps around the set time.
        _physics.Seconds(0.5f - 3 * _physics.Dt);
        Assert.Equal(PuppetState.GetUp, _puppet.State);
        _physics.Seconds(4 * _physics.Dt);

        Assert.Equal(PuppetState.Puppet, _puppet.State);
        Assert.Equal([PuppetState.Unpinned, PuppetState.GetUp, PuppetState.Puppet], changes);
        Assert.All(_ragdoll.Muscles, m => Assert.True(m.RigidBody.IsKinematic));
        // Back on its feet at its rest pose.
        Assert.Equal(1f, _ragdoll.Muscles[0].Target.LocalPosition.Y, 3);
    }

    [Fact]
    public void ADeadRagdollNeverGetsUpAndItsPuppetReportsUnpinned()
    {
        _ragdoll.SetState(RagdollState.Dead);
        _ragdoll.Muscles[1].RigidBody.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        // A request to pin a dead ragdoll must have no effect, and the 6 s that follow far exceed
        // the 1 s delay after which a living one could get up.
        _puppet.SetState(PuppetState.Puppet);
        _physics.Seconds(6f);

        Assert.Equal(PuppetState.Unpinned, _puppet.State);
        Assert.All(_ragdoll.Muscles, m => Assert.False(m.RigidBody.IsKinematic));
        // The limp body lies on the floor in one piece: every limb still hangs from its joint.
        Assert.True(_ragdoll.Muscles[0].Transform.Position.Y < 0.5f);
        // The root has neither parent nor joint, so it is left out.
        foreach (var muscle in _ragdoll.Muscles.Where(m => m.Parent != null))
        {
            Assert.NotNull(muscle.Joint);
            // The bone's rest position, taken through the parent's present transform, is where its
            // joint should hold it: for LegL, the point (-0.1, -0.1, 0) of the Hips.
            Assert.True(Vector3.Distance(muscle.Transform.Position, muscle.Parent!.Transform.TransformPoint(muscle.Bone.Position)) < 0.05f, $"{muscle.Bone.Name} came off");
        }
    }

    [Fact]
    public void AFigureHandedOutAgainByItsPoolComesBackAliveAndPinnedInItsAnimatedPose()
    {
        _ragdoll.SetState(RagdollState.Dead);
        _physics.Seconds(2f);

        // Sends by name the message that restarts a pooled figure, so no pool is needed here.
        _figure.SendMessage("StartPooled");
        _physics.Steps(1);

        Assert.Equal(RagdollState.Alive, _ragdoll.State);
        Assert.Equal(PuppetState.Puppet, _puppet.State);
        Assert.All(_ragdoll.Muscles, m => Assert.True(m.RigidBody.IsKinematic));
        Assert.Equal(_ragdoll.Muscles[2].Target.Position, _ragdoll.Muscles[2].Transform.Position);
    }
}
