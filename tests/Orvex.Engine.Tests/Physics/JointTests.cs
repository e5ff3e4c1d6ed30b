/*
 * Runs jointed bodies in small worlds and checks where they end up, how many joints the bodies
 * count and which break callbacks arrive. The tests build a body, add a joint, set its properties
 * and then step the world, reading poses after or between the steps. Tie does the joint setup
 * where an anchor and a connected body are enough, and the hinge test sets up its own.
 * BreakJournal records what a receiver sees at the moment a joint breaks.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Physics;

/// <summary>Fixed, hinge and ball joints hold bodies together, come apart when they break and follow their objects' life.</summary>
public class JointTests
{
    private sealed class BreakJournal : Behaviour, IJointBreakReceiver
    {
        public List<(Joint Joint, float Force, int JointsLeft)> Breaks { get; } = new();

        /// <summary>
        /// The joint count is read inside the callback, so the test can tell that the body has
        /// already let go of the joint when it is told of the break.
        /// </summary>
        public void OnJointBreak(Joint joint, float force) => Breaks.Add((joint, force, GetComponent<RigidBody>()!.JointCount));
    }

    /// <summary>
    /// The anchor is in the body's local space. Without a connected body the joint ties the body to
    /// the world. The properties are set after the component was added, so the joint has to take up
    /// later changes.
    /// </summary>
    private static T Tie<T>(RigidBody body, Vector3 anchor, RigidBody? connected = null)
        where T : Joint
    {
        var joint = body.GameObject.AddComponent<T>();
        joint.Anchor = anchor;
        joint.ConnectedBody = connected;
        return joint;
    }

    [Fact]
    public void ABoxFixedToTheWorldHangsWhereItIsAndOneOnAWeakJointBreaksOffAndFalls()
    {
        var f = new PhysicsFixture();
        var held = f.Box(new Vector3(0f, 5f, 0f), name: "Held");
        var weak = f.Box(new Vector3(4f, 5f, 0f), name: "Weak");
        // The limit of 50 is well above the 9.81 N the box weighs, so this joint must hold where
        // the other one breaks.
        Tie<FixedJoint>(held, new Vector3(0f, 0.5f, 0f)).BreakForce = 50f;
        var weakJoint = Tie<FixedJoint>(weak, new Vector3(0f, 0.5f, 0f));
        weakJoint.BreakForce = 5f; // below the box's weight of 9.81 N
        var journal = weak.GameObject.AddComponent<BreakJournal>();
        Assert.Equal(1, weak.JointCount);

        f.Seconds(1f);

        Assert.InRange(held.Transform.Position.Y, 4.95f, 5.05f);
        Assert.Equal(1, held.JointCount);
        // There is no floor: a free fall of one second covers about 4.9, from 5 down to about 0.1.
        Assert.True(weak.Transform.Position.Y < 1f, "the weak one fell");
        var (joint, force, left) = Assert.Single(journal.Breaks);
        Assert.Same(weakJoint, joint);
        Assert.True(force > 5f);
        Assert.Equal(0, left);
        Assert.True(weakJoint.IsDestroyed);
        Assert.Equal(0, weak.JointCount);
    }

    [Fact]
    public void AHingedDoorTurnsAboutItsHingeAndStopsAtItsLimit()
    {
        var f = new PhysicsFixture();
        // Without gravity the push is the one thing that sets the door in motion.
        f.Physics.Gravity = Vector3.Zero;
        var door = f.World.CreateGameObject("Door");
        door.Transform.Position = new Vector3(1f, 1f, 0f);
        var body = door.AddComponent<RigidBody>();
        door.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        var hinge = door.AddComponent<HingeJoint>();
        // The door is 2 wide with its centre at x = 1, so the local anchor (-1, 0, 0) is its edge
        // at the world point (0, 1, 0).
        hinge.Anchor = new Vector3(-1f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        hinge.UseLimits = true;
        hinge.MinAngle = -45f;
        hinge.MaxAngle = 45f;
        f.Steps(1);

        // The push hits the free edge, 2 away from the hinge. Its turning impulse is (2, 0, 0) ×
        // (0, 0, 3) = (0, -6, 0), so the door turns in the negative sense about Y.
        body.AddForceAtPosition(new Vector3(0f, 0f, 3f), new Vector3(2f, 1f, 0f), ForceMode.Impulse);
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Steps(1);
            var edge = door.Transform.TransformPoint(new Vector3(-1f, 0f, 0f));
            Assert.True(Vector3.Distance(edge, new Vector3(0f, 1f, 0f)) < 0.05f, $"the hinge edge stays put: {edge}");
            Assert.True(MathF.Abs(door.Transform.Up.Y - 1f) < 1e-3f, "the door turns about the vertical only");
            float turned = MathF.Abs(door.Transform.EulerAngles.Y);
            // Folds the angle into 0 to 180, so that a turn of -45° counts as 45 whether it is
            // reported as -45 or as 315.
            widest = MathF.Max(widest, turned > 180f ? 360f - turned : turned);
        }

        // The lower bound shows that the door really reached its limit, the upper one that it did
        // not swing through; 5° either way allows for the solver.
        Assert.InRange(widest, 40f, 50f);
    }

    [Fact]
    public void ABallJointKeepsAPendulumWithinItsSwingCone()
    {
        var f = new PhysicsFixture();
        var bob = f.Box(new Vector3(0f, 3f, 0f), name: "Limb");
        // The unit box becomes a rod 2 long, so the anchor at its top end is the world point (0,
        // 4, 0) and the centre hangs 1 below it.
        bob.GetComponent<BoxCollider>()!.Size = new Vector3(0.3f, 2f, 0.3f);
        var joint = Tie<BallJoint>(bob, new Vector3(0f, 1f, 0f));
        joint.TwistAxis = Vector3.UnitY;
        joint.SwingLimit = 30f;
        f.Steps(1);

        bob.Velocity = new Vector3(5f, 0f, 0f);
        float widest = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Steps(1);
            var arm = Vector3.Normalize(new Vector3(0f, 4f, 0f) - bob.Transform.Position);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that. A rod hanging straight down gives a dot of 1 and an
            // angle of 0.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(arm, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI);
            Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(0f, 4f, 0f)), 0.9f, 1.1f);
        }

        // At least 20° proves that the rod swung, and up to 36° lets it overshoot the 30° limit a
        // little.
        Assert.InRange(widest, 20f, 36f);
    }

    [Fact]
    public void JointedBodiesDoNotCollideUnlessTheJointSaysSo()
    {
        static List<string> Run(bool enableCollision)
        {
            var f = new PhysicsFixture();
            f.Physics.Gravity = Vector3.Zero;
            var a = f.Box(Vector3.Zero, name: "A");
            // Unit boxes 0.9 apart overlap by 0.1, so a contact is there from the start unless the
            // joint suppresses it. The anchor at 0.45 is midway between the centres.
            var b = f.Box(new Vector3(0.9f, 0f, 0f), name: "B");
            var journal = a.GameObject.AddComponent<ContactJournal>();
            var joint = Tie<BallJoint>(a, new Vector3(0.45f, 0f, 0f), b);
            joint.EnableCollision = enableCollision;
            f.Steps(5);
            return journal.Lines;
        }

        Assert.Empty(Run(enableCollision: false));
        Assert.Contains("A collision enter B", Run(enableCollision: true));
    }

    [Fact]
    public void AJointComesApartWhileItsObjectIsAwayAndIsMadeAgainWhenItComesBack()
    {
        var f = new PhysicsFixture();
        var anchorBody = f.Box(new Vector3(0f, 5f, 0f), kinematic: true, name: "Hook");
        var hanging = f.Box(new Vector3(0f, 3.8f, 0f), name: "Lamp");
        // The anchor is at y = 4.4, midway between the hook's lower face at 4.5 and the lamp's top
        // at 4.3, so the boxes do not touch and the joint alone carries the lamp.
        Tie<FixedJoint>(hanging, new Vector3(0f, 0.6f, 0f), anchorBody);
        f.Steps(5);
        Assert.Equal((1, 1), (anchorBody.JointCount, hanging.JointCount));

        hanging.GameObject.SetActive(false);
        // Both ends drop the joint at once, without a step in between.
        Assert.Equal((0, 0), (anchorBody.JointCount, hanging.JointCount));
        f.Steps(5);
        hanging.GameObject.SetActive(true);
        f.Seconds(1f);

        Assert.Equal((1, 1), (anchorBody.JointCount, hanging.JointCount));
        // The lamp is back on its joint at the old height: it neither fell while it was inactive
        // nor sagged in the second after.
        Assert.InRange(hanging.Transform.Position.Y, 3.75f, 3.85f);
        EngineObject.DestroyImmediate(anchorBody.GameObject);
        // Destroying the body at the other end also takes the joint off the lamp.
        Assert.Equal(0, hanging.JointCount);
    }

    [Fact]
    public void APushOffTheCentreSpinsTheBodyAsItsInertiaSays()
    {
        var f = new PhysicsFixture();
        f.Physics.Gravity = Vector3.Zero;
        var box = f.Box(Vector3.Zero); // a unit cube of 1 kg: inertia 1/6 about each axis
        f.Steps(1);

        box.AddForceAtPosition(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 0.5f), ForceMode.Impulse);
        f.Steps(1);

        Assert.Equal(1f, box.Velocity.X, 3);
        Assert.Equal(3f, box.AngularVelocity.Y, 2); // 6 · (r × J) = 6 · 0.5
        // The offset is taken from the body's current position, as the step has moved it. With a
        // spin of 3 about Y, a point 1 along Z gains 3 along X on top of the body's own 1.
        // Equality is exact.
        Assert.Equal(box.Velocity + Vector3.Cross(box.AngularVelocity, new Vector3(0f, 0f, 1f)), box.GetPointVelocity(box.Position + new Vector3(0f, 0f, 1f)));
    }
}
