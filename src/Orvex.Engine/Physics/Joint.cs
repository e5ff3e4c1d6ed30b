using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using JBody = Jitter2.Dynamics.RigidBody;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Orvex.Engine.Physics;

/// <summary>
/// Ties its object's rigid body to <see cref="ConnectedBody"/> (or to the world when there is none) at
/// <see cref="Anchor"/>. The tie is made as soon as both bodies are in the world, and made again when they come
/// back after a deactivation. Jointed bodies do not collide with each other unless <see cref="EnableCollision"/>.
/// A joint whose force exceeds <see cref="BreakForce"/> breaks: it comes apart after the step, the behaviours of
/// its object that implement <see cref="IJointBreakReceiver"/> hear of it, and the component is destroyed.
/// </summary>
public abstract class Joint : Behaviour
{
    private RigidBody? connectedBody;
    private Vector3 anchor;
    private float breakForce = float.PositiveInfinity;
    private bool enableCollision;

    [OwnedState] private PhysicsWorld? physics;
    [OwnedState] internal readonly List<JConstraint> Parts = new(3);
    [OwnedState] internal RigidBody? OwnBody;
    [OwnedState] internal RigidBody? BuiltWith;
    [OwnedState] internal BallSocket? LinearPart;

    /// <summary>Whether the tie as made keeps the two bodies from colliding.</summary>
    [OwnedState] internal bool BlocksCollision;

    /// <summary>The body at the other end; null ties the body to a fixed point in the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The point the two bodies share, in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            physics?.RebuildJoint(this);
        }
    }

    /// <summary>The force (newtons) above which the joint breaks; infinite by default.</summary>
    public float BreakForce
    {
        get => breakForce;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A break force must be greater than 0.");
            }

            breakForce = value;
        }
    }

    /// <summary>Lets the two jointed bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            physics?.RebuildJoint(this);
        }
    }

    /// <summary>True while the tie holds in the world (both bodies present, not broken).</summary>
    public bool IsConnected => Parts.Count > 0;

    /// <summary>True once the joint has broken; it is destroyed at the end of that step.</summary>
    public bool IsBroken { get; internal set; }

    /// <summary>The force the joint carried in the last step, in newtons.</summary>
    public float CurrentForce { get; internal set; }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.AddJoint(this);
    }

    /// <summary>Makes the tie again after a change of its settings.</summary>
    protected void Rebuild() => physics?.RebuildJoint(this);

    protected override void OnDisable()
    {
        physics?.RemoveJoint(this);
    }

    /// <summary>Makes the constraints between the two bodies, <paramref name="anchorWorld"/> being the shared point.</summary>
    internal abstract void Build(Jitter2.World jitter, JBody own, JBody other, Vector3 anchorWorld);

    internal void AddPart(JConstraint constraint) => Parts.Add(constraint);

    internal void AddParts(Jitter2.Dynamics.Constraints.Joint joint)
    {
        var constraints = joint.Constraints;
        for (int i = 0; i < constraints.Count; i++)
        {
            Parts.Add(constraints[i]);
        }
    }

    /// <summary>The linear force the joint carried in a step of <paramref name="dt"/>.</summary>
    internal float MeasureForce(float dt) => LinearPart is null ? 0f : LinearPart.Impulse.ToNumerics().Length() / dt;

    /// <summary>A local axis as a world direction, normalised (up when it is zero).</summary>
    internal Vector3 WorldAxis(Vector3 localAxis)
    {
        var axis = localAxis.LengthSquared() > 1e-12f ? Vector3.Normalize(localAxis) : Vector3.UnitY;
        return Vector3.Normalize(Transform.TransformDirection(axis));
    }
}

/// <summary>A behaviour that wants to hear when a joint on its object breaks.</summary>
public interface IJointBreakReceiver
{
    void OnJointBreak(Joint joint, float force);
}

/// <summary>Holds the two bodies in their pose at the time the joint was made (fracture chunks, welded props).</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(Jitter2.World jitter, JBody own, JBody other, Vector3 anchorWorld)
    {
        var weld = new WeldJoint(jitter, own, other, anchorWorld.ToJ());
        AddParts(weld);
        LinearPart = weld.BallSocket;
    }
}

/// <summary>Lets the bodies turn about <see cref="Axis"/> only, within <see cref="MinAngle"/> and <see cref="MaxAngle"/> (degrees) when <see cref="UseLimits"/>.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 axis = Vector3.UnitX;
    private bool useLimits;
    private float minAngle = -90f;
    private float maxAngle = 90f;

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            Rebuild();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Rebuild();
        }
    }

    public float MinAngle
    {
        get => minAngle;
        set
        {
            minAngle = value;
            Rebuild();
        }
    }

    public float MaxAngle
    {
        get => maxAngle;
        set
        {
            maxAngle = value;
            Rebuild();
        }
    }

    internal override void Build(Jitter2.World jitter, JBody own, JBody other, Vector3 anchorWorld)
    {
        var limit = useLimits ? AngularLimit.FromDegree(MathF.Min(minAngle, maxAngle), MathF.Max(minAngle, maxAngle)) : AngularLimit.Full;
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(jitter, own, other, anchorWorld.ToJ(), WorldAxis(axis).ToJ(), limit);
        AddParts(hinge);
        LinearPart = hinge.BallSocket;
    }
}

/// <summary>
/// A ball joint for ragdoll limbs: the bodies swing within a cone of <see cref="SwingLimit"/> degrees around
/// <see cref="TwistAxis"/> and twist about it between <see cref="MinTwist"/> and <see cref="MaxTwist"/> degrees.
/// </summary>
public sealed class BallJoint : Joint
{
    private Vector3 twistAxis = Vector3.UnitY;
    private float swingLimit = 45f;
    private float minTwist = -30f;
    private float maxTwist = 30f;

    /// <summary>The limb's axis in this object's local space.</summary>
    public Vector3 TwistAxis
    {
        get => twistAxis;
        set
        {
            twistAxis = value;
            Rebuild();
        }
    }

    /// <summary>Greatest swing away from the twist axis, 0 to 180 degrees.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set
        {
            swingLimit = Math.Clamp(value, 0f, 180f);
            Rebuild();
        }
    }

    public float MinTwist
    {
        get => minTwist;
        set
        {
            minTwist = value;
            Rebuild();
        }
    }

    public float MaxTwist
    {
        get => maxTwist;
        set
        {
            maxTwist = value;
            Rebuild();
        }
    }

    internal override void Build(Jitter2.World jitter, JBody own, JBody other, Vector3 anchorWorld)
    {
        var axis = WorldAxis(twistAxis).ToJ();
        var socket = jitter.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchorWorld.ToJ());
        AddPart(socket);
        LinearPart = socket;
        var cone = jitter.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, swingLimit));
        AddPart(cone);
        var twist = jitter.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(MathF.Min(minTwist, maxTwist), MathF.Max(minTwist, maxTwist)));
        AddPart(twist);
    }
}
