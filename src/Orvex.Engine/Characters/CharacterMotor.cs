using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Characters;

/// <summary>
/// A kinematic capsule that walks: it carries a <see cref="CapsuleCollider"/> on a kinematic <see cref="RigidBody"/>
/// (added when missing), so dynamic props bump into it and triggers see it, and is ticked once per fixed step by
/// the <see cref="CharacterMotorSystem"/>, after the game's fixed-step systems and before the physics step:
/// 1. <see cref="ICharacterController.BeforeCharacterUpdate"/>;
/// 2. overlaps are resolved: the capsule is pushed out of every collider it overlaps that the controller accepts,
///    each reported with <see cref="ICharacterController.OnDiscreteCollisionDetected"/>;
/// 3. unless ungrounded (<see cref="ForceUnground"/>), the ground is probed by sweeping the capsule down: a hit is
///    stable when its slope is at most <see cref="MaxStableSlopeAngle"/> and its layer is in
///    <see cref="StableGroundLayers"/>; the controller may change that in
///    <see cref="ICharacterController.ProcessHitStabilityReport"/>, then hears <see cref="ICharacterController.OnGroundHit"/>;
///    the capsule snaps down onto stable ground;
/// 4. <see cref="ICharacterController.PostGroundingUpdate"/>; 5. <see cref="ICharacterController.UpdateRotation"/>;
///    6. <see cref="ICharacterController.UpdateVelocity"/>;
/// 7. the capsule moves by velocity × step in up to <see cref="MaxMoveIterations"/> sweeps, sliding along what it
///    hits (each hit reported through the stability report and <see cref="ICharacterController.OnMovementHit"/>):
///    along stable ground the motion keeps its length and follows the surface, against an unstable surface only
///    the part into it is removed, without climbing it while grounded; where it stands then is probed again, so
///    stepping off a ledge leaves the ground in that tick;
/// 8. <see cref="ICharacterController.AfterCharacterUpdate"/>;
/// 9. the pose is written to the transform (and with it to the kinematic body).
/// Dynamic bodies neither push the capsule out nor stop its motion: its kinematic body pushes them aside in the
/// physics step (they can still be stood on). Without a controller the motor still moves by its velocity. Capsule resizes are cheap: the collider is rebuilt
/// at most once per tick, and only when the size at the end of the tick differs.
/// </summary>
public sealed class CharacterMotor : Behaviour
{
    private const float Epsilon = 1e-5f;

    /// <summary>What is left of an unground timer after whole steps have taken it down, rounding aside.</summary>
    private const float TimerSlack = 1e-5f;
    private const int MaxDepenetrationIterations = 3;

    [OwnedState] private readonly Collider[] overlaps = new Collider[16];
    [OwnedState] private CapsuleCollider? capsuleCollider;
    [OwnedState] private RigidBody? body;
    [OwnedState] private PhysicsWorld? physics;
    [OwnedState] private float ungroundTimer;
    [OwnedState] private bool collisionsActive = true;
    private CharacterCapsule capsule = new(0.5f, 2f, 1f);
    [OwnedState] private CharacterCapsule appliedCapsule;

    /// <summary>Who is asked every tick; none is fine.</summary>
    [field: OwnedState]
    public ICharacterController? CharacterController { get; set; }

    public int CollidableLayers { get; set; } = PhysicsWorld.AllLayers;

    public int StableGroundLayers { get; set; } = PhysicsWorld.AllLayers;

    public float MaxStableSlopeAngle { get; set; } = 60f;

    /// <summary>How far below the capsule ground is still found (and snapped to, when stable).</summary>
    public float GroundProbeDistance { get; set; } = 0.2f;

    public int MaxMoveIterations { get; set; } = 5;

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    [field: OwnedState]
    public Vector3 TransientPosition { get; private set; }

    [field: OwnedState]
    public Quaternion TransientRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The velocity the motor moves by, in units per second.</summary>
    [field: OwnedState]
    public Vector3 BaseVelocity { get; set; }

    public Vector3 CharacterUp => Vector3.Transform(Vector3.UnitY, TransientRotation);

    public Vector3 CharacterForward => Vector3.Transform(Vector3.UnitZ, TransientRotation);

    public Vector3 CharacterRight => Vector3.Transform(Vector3.UnitX, TransientRotation);

    [field: OwnedState]
    public CharacterGroundingReport GroundingStatus { get; private set; }

    [field: OwnedState]
    public CharacterGroundingReport LastGroundingStatus { get; private set; }

    /// <summary>True while ground probing is suspended.</summary>
    public bool MustUnground => ungroundTimer > TimerSlack;

    public CharacterCapsule Capsule => capsule;

    public CapsuleCollider? CapsuleCollider => capsuleCollider;

    public RigidBody? Body => body;

    /// <summary>Stops probing for ground (and snapping to it) for <paramref name="time"/> seconds of game time.</summary>
    public void ForceUnground(float time = 0.1f)
    {
        ungroundTimer = MathF.Max(ungroundTimer, time);
        GroundingStatus = default;
    }

    /// <summary>The direction along a surface of that normal that goes the way <paramref name="direction"/> goes across the character's up.</summary>
    public Vector3 GetDirectionTangentToSurface(Vector3 direction, Vector3 surfaceNormal)
    {
        var right = Vector3.Cross(direction, CharacterUp);
        return Normalized(Vector3.Cross(surfaceNormal, right));
    }

    /// <summary>Sets the capsule: radius, height from end to end, and centre height above the origin.</summary>
    public void SetCapsuleDimensions(float radius, float height, float yOffset)
    {
        capsule = new CharacterCapsule(MathF.Max(radius, 1e-3f), MathF.Max(height, 2f * MathF.Max(radius, 1e-3f)), yOffset);
        if (!IsTicking)
        {
            ApplyCapsule();
        }
    }

    /// <summary>Switches the capsule's collisions: off, the motor moves through everything and its collider is disabled.</summary>
    public void SetCapsuleCollisionsActivation(bool active)
    {
        collisionsActive = active;
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = active;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        TransientPosition = position;
        TransientRotation = rotation;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    public void SetPosition(Vector3 position) => SetPositionAndRotation(position, TransientRotation);

    public void SetRotation(Quaternion rotation) => SetPositionAndRotation(TransientPosition, rotation);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders (of <paramref name="layers"/>) that the capsule, grown by
    /// <paramref name="inflate"/>, overlaps at that pose, its own excepted; returns how many.
    /// </summary>
    public int CharacterOverlap(Vector3 position, Quaternion rotation, Collider[] results, int layers, QueryTriggers triggers = QueryTriggers.Ignore, float inflate = 0f)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (physics is null)
        {
            return 0;
        }

        Segment(position, rotation, out var p0, out var p1);
        return physics.OverlapCapsule(p0, p1, capsule.Radius + inflate, results, layers, triggers, body);
    }

    [field: OwnedState]
    private bool IsTicking { get; set; }

    protected override void Awake()
    {
        physics = PhysicsWorld.Of(World);
        capsuleCollider = GetComponent<CapsuleCollider>() ?? GameObject.AddComponent<CapsuleCollider>();
        body = GetComponent<RigidBody>() ?? GameObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        capsule = new CharacterCapsule(capsuleCollider.Radius, capsuleCollider.Height, capsuleCollider.Center.Y);
        appliedCapsule = capsule;
        TransientPosition = Transform.Position;
        TransientRotation = Transform.Rotation;
    }

    protected override void OnEnable()
    {
        TransientPosition = Transform.Position;
        TransientRotation = Transform.Rotation;
        CharacterMotorSystem.Of(World).Add(this);
    }

    protected override void OnDisable() => CharacterMotorSystem.Of(World).Remove(this);

    /// <summary>One tick of <paramref name="deltaTime"/> seconds, in the order of the summary.</summary>
    internal void Tick(float deltaTime)
    {
        IsTicking = true;
        try
        {
            var controller = CharacterController;
            controller?.BeforeCharacterUpdate(deltaTime);
            ResolveOverlaps(controller);
            LastGroundingStatus = GroundingStatus;
            if (MustUnground)
            {
                ungroundTimer -= deltaTime;
                GroundingStatus = default;
            }
            else
            {
                ProbeGround(controller, snap: true);
            }

            controller?.PostGroundingUpdate(deltaTime);
            var rotation = TransientRotation;
            controller?.UpdateRotation(ref rotation, deltaTime);
            TransientRotation = Quaternion.Normalize(rotation);
            var velocity = BaseVelocity;
            controller?.UpdateVelocity(ref velocity, deltaTime);
            BaseVelocity = velocity;
            Move(controller, deltaTime);
            if (GroundingStatus.FoundAnyGround && !MustUnground)
            {
                ProbeGround(null, snap: false);
            }

            controller?.AfterCharacterUpdate(deltaTime);
        }
        finally
        {
            IsTicking = false;
        }

        ApplyCapsule();
        Transform.Position = TransientPosition;
        Transform.Rotation = TransientRotation;
    }

    private void ResolveOverlaps(ICharacterController? controller)
    {
        if (!collisionsActive || physics is null)
        {
            return;
        }

        for (int iteration = 0; iteration < MaxDepenetrationIterations; iteration++)
        {
            Segment(TransientPosition, TransientRotation, out var p0, out var p1);
            int count = physics.OverlapCapsule(p0, p1, capsule.Radius, overlaps, CollidableLayers, QueryTriggers.Ignore, body);
            bool moved = false;
            for (int i = 0; i < count; i++)
            {
                var other = overlaps[i];
                overlaps[i] = null!;
                if (!Blocks(other) || (controller is not null && !controller.IsColliderValidForCollisions(other)))
                {
                    continue;
                }

                Segment(TransientPosition, TransientRotation, out p0, out p1);
                if (physics.ComputeCapsulePenetration(p0, p1, capsule.Radius, other, out var direction, out float distance))
                {
                    TransientPosition += direction * (distance + (SkinWidth * 0.5f));
                    moved = true;
                }

                controller?.OnDiscreteCollisionDetected(other);
            }

            if (!moved)
            {
                break;
            }
        }
    }

    private void ProbeGround(ICharacterController? controller, bool snap)
    {
        var up = CharacterUp;
        float lift = 2f * SkinWidth;
        if (!collisionsActive || !Sweep(TransientPosition + (up * lift), -up, GroundProbeDistance + SkinWidth + lift, out var hit))
        {
            GroundingStatus = default;
            return;
        }

        var report = new HitStabilityReport { IsStable = IsStableSurface(hit.Normal, hit.Collider) };
        if (controller is not null)
        {
            controller.ProcessHitStabilityReport(hit.Collider, hit.Normal, hit.Point, TransientPosition, TransientRotation, ref report);
            controller.OnGroundHit(hit.Collider, hit.Normal, hit.Point, ref report);
        }

        GroundingStatus = new CharacterGroundingReport
        {
            FoundAnyGround = true,
            IsStableOnGround = report.IsStable,
            GroundNormal = hit.Normal,
            GroundPoint = hit.Point,
            GroundCollider = hit.Collider,
        };

        if (snap && report.IsStable)
        {
            float down = hit.Distance - lift - SkinWidth;
            if (down > 0f)
            {
                TransientPosition -= up * down;
            }
        }
    }

    private void Move(ICharacterController? controller, float deltaTime)
    {
        var velocity = BaseVelocity;
        var remaining = velocity * deltaTime;
        if (!collisionsActive)
        {
            TransientPosition += remaining;
            return;
        }

        var up = CharacterUp;
        bool wasStable = GroundingStatus.IsStableOnGround;
        var position = TransientPosition;
        for (int iteration = 0; iteration < MaxMoveIterations; iteration++)
        {
            float length = remaining.Length();
            if (length < Epsilon)
            {
                break;
            }

            var direction = remaining / length;
            if (!Sweep(position, direction, length + SkinWidth, out var hit)
                || !Blocks(hit.Collider)
                || (controller is not null && !controller.IsColliderValidForCollisions(hit.Collider)))
            {
                position += remaining;
                remaining = Vector3.Zero;
                break;
            }

            float travel = MathF.Min(MathF.Max(hit.Distance - SkinWidth, 0f), length);
            position += direction * travel;
            var leftover = direction * (length - travel);

            var report = new HitStabilityReport { IsStable = IsStableSurface(hit.Normal, hit.Collider) };
            if (controller is not null)
            {
                controller.ProcessHitStabilityReport(hit.Collider, hit.Normal, hit.Point, position, TransientRotation, ref report);
                controller.OnMovementHit(hit.Collider, hit.Normal, hit.Point, ref report);
            }

            if (report.IsStable && wasStable)
            {
                // Walking onto a stable slope: the motion follows the surface with its length.
                leftover = GetDirectionTangentToSurface(leftover, hit.Normal) * leftover.Length();
                velocity = GetDirectionTangentToSurface(velocity, hit.Normal) * velocity.Length();
            }
            else
            {
                var obstruction = hit.Normal;
                if (!report.IsStable && wasStable)
                {
                    // A wall or a steep slope seen from the ground: blocked, never climbed.
                    var flat = Normalized(obstruction - (up * Vector3.Dot(obstruction, up)));
                    if (flat != Vector3.Zero)
                    {
                        obstruction = flat;
                    }
                }

                leftover = RemoveInto(leftover, obstruction);
                velocity = RemoveInto(velocity, obstruction);
            }

            remaining = leftover;
        }

        TransientPosition = position;
        BaseVelocity = velocity;
    }

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        if (physics is null)
        {
            return false;
        }

        Segment(position, TransientRotation, out var p0, out var p1);
        return physics.CapsuleCast(p0, p1, capsule.Radius, direction, out hit, distance, CollidableLayers, QueryTriggers.Ignore, body);
    }

    /// <summary>Static and kinematic colliders stop the capsule; dynamic bodies are pushed aside by its kinematic body instead.</summary>
    private static bool Blocks(Collider collider) => collider.AttachedRigidbody is not { IsKinematic: false };

    private bool IsStableSurface(Vector3 normal, Collider collider)
    {
        float cos = Vector3.Dot(Normalized(normal), CharacterUp);
        float angle = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
        return angle <= MaxStableSlopeAngle && PhysicsLayers.Contains(StableGroundLayers, collider.GameObject.Layer);
    }

    private void Segment(Vector3 position, Quaternion rotation, out Vector3 p0, out Vector3 p1)
    {
        var axis = Vector3.Transform(Vector3.UnitY, rotation);
        var center = position + (axis * capsule.YOffset);
        float half = MathF.Max((capsule.Height * 0.5f) - capsule.Radius, 0f);
        p0 = center - (axis * half);
        p1 = center + (axis * half);
    }

    private void ApplyCapsule()
    {
        if (capsuleCollider is null || capsule == appliedCapsule)
        {
            return;
        }

        capsuleCollider.Radius = capsule.Radius;
        capsuleCollider.Height = capsule.Height;
        capsuleCollider.Center = new Vector3(0f, capsule.YOffset, 0f);
        appliedCapsule = capsule;
    }

    private static Vector3 RemoveInto(Vector3 motion, Vector3 normal)
    {
        float into = Vector3.Dot(motion, normal);
        return into < 0f ? motion - (normal * into) : motion;
    }

    private static Vector3 Normalized(Vector3 value)
    {
        float length = value.Length();
        return length <= 1e-5f ? Vector3.Zero : value / length;
    }
}
