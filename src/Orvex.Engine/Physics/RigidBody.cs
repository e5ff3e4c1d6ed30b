using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Dynamics;

namespace Orvex.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: the colliders on it and on its descendants (down to the next rigid body)
/// move with it. A dynamic body falls, is pushed and pushes; a kinematic one moves only where it is told (by
/// <see cref="MovePosition"/>, <see cref="MoveRotation"/>, its velocity or by writing its transform) and pushes
/// dynamic bodies out of its way. Velocities are in units per second, angular velocity in radians per second.
/// While its object is inactive the body is out of the world; it comes back at the object's pose.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool freezeRotation;
    private float drag;
    private float angularDrag = 0.05f;

    [OwnedState] private Vector3 velocity;
    [OwnedState] private Vector3 angularVelocity;
    [OwnedState] private PhysicsWorld? physics;
    [OwnedState] private JBody? body;
    [OwnedState] private Vector3 lastPosition;
    [OwnedState] private Quaternion lastRotation;
    [OwnedState] private int lastTransformVersion = -1;
    [OwnedState] private Scenes.Transform? cachedTransform;
    [OwnedState] private bool hasMovePosition;
    [OwnedState] private bool hasMoveRotation;
    [OwnedState] private Vector3 movePosition;
    [OwnedState] private Quaternion moveRotation;
    [OwnedState] private Vector3 pendingVelocityChange;
    [OwnedState] private Vector3 pendingAngularVelocityChange;
    [OwnedState] private Vector3 pendingAngularImpulse;
    [OwnedState] private bool drivenLastStep;

    /// <summary>The colliders whose shapes this body carries.</summary>
    [OwnedState] internal readonly List<Collider> Colliders = new(2);

    /// <summary>The joints that hold this body now, its own and those connected to it.</summary>
    [OwnedState] internal readonly List<Joint> JointList = new(2);

    /// <summary>Whether this body's object carries contact receivers, remembered until its components change.</summary>
    [OwnedState] internal ContactDispatcher.Cache ReceiverCache;

    /// <summary>The last step the body was awake in.</summary>
    [OwnedState] internal long AwakeStep = -1;

    /// <summary>Place in the physics world's body list.</summary>
    [OwnedState] internal int ListIndex = -1;

    /// <summary>Mass in kilograms, greater than 0; the inertia follows from the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be a positive number.");
            }

            mass = value;
            if (body is not null)
            {
                ApplyMass();
            }
        }
    }

    /// <summary>Moved by the game rather than by forces and contacts; forces queued for it are dropped.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            drivenLastStep = false;
            if (body is not null)
            {
                // A change discards Jitter's pending forces and clears contacts; our own queued velocity changes stay.
                body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (!value)
                {
                    ApplyMass();
                }
            }
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null)
            {
                body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Keeps the body from turning through contacts and forces (a character's capsule).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (body is not null)
            {
                body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            }
        }
    }

    /// <summary>How fast the body loses speed on its own, per second (0: never; air resistance of light props is a few tenths).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = NonNegative(value, nameof(value));
            ApplyDamping();
        }
    }

    /// <summary>How fast the body loses spin on its own, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value, nameof(value));
            ApplyDamping();
        }
    }

    public Vector3 Velocity
    {
        get => body is not null ? body.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            drivenLastStep = false;
            if (body is not null)
            {
                body.Velocity = value.ToJ();
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in radians per second, about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null ? body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            drivenLastStep = false;
            if (body is not null)
            {
                body.AngularVelocity = value.ToJ();
                WakeUp();
            }
        }
    }

    /// <summary>The body's position in the simulation (the transform's while it is out of the world).</summary>
    public Vector3 Position => body is not null ? body.Position.ToNumerics() : Transform.Position;

    /// <summary>The body's rotation in the simulation (the transform's while it is out of the world).</summary>
    public Quaternion Rotation => body is not null ? body.Orientation.ToNumerics() : Transform.Rotation;

    /// <summary>True while the body rests and the simulation skips it.</summary>
    public bool IsSleeping => body is not null && !body.IsActive;

    /// <summary>True while the body is in the physics world (its object active, the component enabled).</summary>
    public bool IsInWorld => body is not null;

    /// <summary>How many joints hold this body now (its own and those connected to it); broken ones are gone.</summary>
    public int JointCount => JointList.Count;

    internal JBody? Body => body;

    internal PhysicsWorld? Physics => physics;

    /// <summary>Lets the body rest from the next step, until something touches or moves it.</summary>
    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp()
    {
        if (body is not null && body.MotionType != MotionType.Static)
        {
            body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> in the next step: a kinematic body travels there with the
    /// velocity that takes it there in one step (so it pushes what is in its way); a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    /// <summary>
    /// Queues a change of velocity, applied just before the next step to a body that is dynamic by then (a body
    /// made dynamic in the same step still gets it; a kinematic one drops it). Wakes the body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        pendingVelocityChange += VelocityChangeOf(force, mode);
    }

    /// <summary>
    /// As <see cref="AddForce"/>, applied at a world point: besides the change of velocity the body gets the spin
    /// that a push off its centre gives (the inertia taken as the body's at the step).
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        float dt = World.Time.FixedDeltaTime;
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Acceleration => force * (dt * mass),
            ForceMode.Impulse => force,
            _ => force * mass,
        };

        pendingVelocityChange += impulse / mass;
        pendingAngularImpulse += Vector3.Cross(position - Position, impulse);
    }

    /// <summary>The velocity of the body's material at a world point: its velocity plus the spin's share there.</summary>
    public Vector3 GetPointVelocity(Vector3 position) => Velocity + Vector3.Cross(AngularVelocity, position - Position);

    /// <summary>Queues a change of angular velocity from a torque, applied as <see cref="AddForce"/> is (inertia taken as the body's at the step).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        float dt = World.Time.FixedDeltaTime;
        var scaled = mode switch
        {
            ForceMode.Force => torque * dt,
            ForceMode.Impulse => torque,
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };

        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            pendingAngularImpulse += scaled;
        }
        else
        {
            pendingAngularVelocityChange += scaled;
        }
    }

    protected override void OnEnable()
    {
        physics = PhysicsWorld.Of(World);
        physics.AddBody(this);
    }

    protected override void OnDisable()
    {
        physics?.RemoveBody(this);
    }

    internal Vector3 VelocityChangeOf(Vector3 vector, ForceMode mode) => mode switch
    {
        ForceMode.Force => vector * (World.Time.FixedDeltaTime / mass),
        ForceMode.Acceleration => vector * World.Time.FixedDeltaTime,
        ForceMode.Impulse => vector / mass,
        _ => vector,
    };

    /// <summary>Sets up a shapeless Jitter body (fresh or a spare one) for this component at the object's pose.</summary>
    internal JBody CreateBody(JBody created)
    {
        created.Tag = this;
        var t = Transform;
        cachedTransform = t;
        created.Position = t.Position.ToJ();
        created.Orientation = t.Rotation.ToJ();
        created.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        created.AffectedByGravity = useGravity;
        created.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        created.SetMassInertia(mass);
        body = created;
        ApplyDamping();
        created.Velocity = velocity.ToJ();
        created.AngularVelocity = angularVelocity.ToJ();
        lastPosition = t.Position;
        lastRotation = t.Rotation;
        lastTransformVersion = t.WorldVersion;
        drivenLastStep = false;
        return created;
    }

    internal void ForgetBody()
    {
        body = null;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        hasMovePosition = false;
        hasMoveRotation = false;
        pendingVelocityChange = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
    }

    private static float NonNegative(float value, string name)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Drag cannot be negative.");
        }

        return value;
    }

    /// <summary>Jitter damps per step: the share of velocity lost in one fixed step.</summary>
    private void ApplyDamping()
    {
        if (body is null)
        {
            return;
        }

        float dt = World.Time.FixedDeltaTime;
        body.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
    }

    /// <summary>Recomputes the inertia from the shapes now carried, keeping the mass.</summary>
    internal void ApplyMass()
    {
        if (body is not null && body.MotionType == MotionType.Dynamic)
        {
            body.SetMassInertia(mass);
        }
    }

    /// <summary>Before the step: a transform written by game code, pending moves and queued velocity changes reach the body.</summary>
    internal void PreStep(float dt)
    {
        var t = cachedTransform!;
        bool transformTouched = t.IsWorldDirty || t.WorldVersion != lastTransformVersion;
        if (!transformTouched && !hasMovePosition && !hasMoveRotation && !drivenLastStep
            && pendingVelocityChange == Vector3.Zero && pendingAngularVelocityChange == Vector3.Zero && pendingAngularImpulse == Vector3.Zero)
        {
            return; // the usual case of a body at rest: nothing reaches it from the game
        }

        var b = body!;
        bool kinematic = b.MotionType == MotionType.Kinematic;
        bool driven = false;
        var position = lastPosition;
        var rotation = lastRotation;
        if (transformTouched && Moved(position = t.Position, rotation = t.Rotation))
        {
            if (kinematic)
            {
                DriveTowards(b, position, rotation, dt);
                driven = true;
            }
            else
            {
                // Setting the pose also drops the body's saved contacts.
                b.Position = position.ToJ();
                b.Orientation = rotation.ToJ();
                physics!.Contacts.SweepNeeded = true;
            }

            lastPosition = position;
            lastRotation = rotation;
        }

        lastTransformVersion = t.WorldVersion;

        if (hasMovePosition || hasMoveRotation)
        {
            var targetPosition = hasMovePosition ? movePosition : (driven ? position : b.Position.ToNumerics());
            var targetRotation = hasMoveRotation ? moveRotation : (driven ? rotation : b.Orientation.ToNumerics());
            if (kinematic)
            {
                DriveTowards(b, targetPosition, targetRotation, dt);
                driven = true;
            }
            else
            {
                b.Position = targetPosition.ToJ();
                b.Orientation = targetRotation.ToJ();
            }

            hasMovePosition = false;
            hasMoveRotation = false;
        }

        if (kinematic && drivenLastStep && !driven)
        {
            b.Velocity = default;
            b.AngularVelocity = default;
        }

        drivenLastStep = driven;

        if (b.MotionType == MotionType.Dynamic &&
            (pendingVelocityChange != Vector3.Zero || pendingAngularVelocityChange != Vector3.Zero || pendingAngularImpulse != Vector3.Zero))
        {
            b.Velocity = (b.Velocity.ToNumerics() + pendingVelocityChange).ToJ();
            var angular = b.AngularVelocity.ToNumerics() + pendingAngularVelocityChange;
            if (pendingAngularImpulse != Vector3.Zero)
            {
                // Body-space inverse inertia: turn the angular impulse into the body's axes and back.
                var inverseInertia = b.InverseInertia;
                var orientation = b.Orientation.ToNumerics();
                var local = Vector3.Transform(pendingAngularImpulse, Quaternion.Inverse(orientation)).ToJ();
                var change = Jitter2.LinearMath.JVector.Transform(in local, in inverseInertia).ToNumerics();
                angular += Vector3.Transform(change, orientation);
            }

            b.AngularVelocity = angular.ToJ();
            b.SetActivationState(true);
        }

        pendingVelocityChange = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
    }

    /// <summary>After the step: a moving body's pose goes to its transform (called for the bodies Jitter kept awake).</summary>
    internal void PostStep()
    {
        var b = body!;
        if (b.MotionType == MotionType.Static)
        {
            return;
        }

        var t = cachedTransform!;
        t.Position = b.Position.ToNumerics();
        var orientation = b.Orientation.ToNumerics();
        if (orientation != lastRotation)
        {
            t.Rotation = orientation;
        }

        lastPosition = t.Position;
        lastRotation = t.Rotation;
        lastTransformVersion = t.WorldVersion;
    }

    /// <summary>
    /// Whether the transform was written since the last sync; a round trip of the same pose through a parent's
    /// matrices (interpolation putting the body's pose back) may differ in the last bits and is no move.
    /// </summary>
    private bool Moved(Vector3 position, Quaternion rotation)
    {
        if (position == lastPosition && rotation == lastRotation)
        {
            return false;
        }

        return Vector3.DistanceSquared(position, lastPosition) > 1e-12f || MathF.Abs(Quaternion.Dot(rotation, lastRotation)) < 1f - 1e-7f;
    }

    private static void DriveTowards(JBody b, Vector3 position, Quaternion rotation, float dt)
    {
        b.Velocity = ((position - b.Position.ToNumerics()) / dt).ToJ();
        var current = b.Orientation.ToNumerics();
        b.AngularVelocity = current == rotation ? default : PhysicsMath.AngularVelocityBetween(current, rotation, dt).ToJ();
        b.SetActivationState(true);
    }
}
