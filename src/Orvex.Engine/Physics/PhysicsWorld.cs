using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Orvex.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Orvex.Engine.Physics;

/// <summary>
/// The world's physics: one Jitter world for every loaded scene, stepped on the main thread once per fixed step,
/// after the behaviours' fixed updates (and so after the game's fixed-step systems). A step moves the transforms
/// written by game code into the bodies, applies queued moves and forces, simulates, writes the moving bodies'
/// poses back, breaks the joints pulled too hard, finds trigger overlaps and then calls the contact and joint-break receivers. Queries run between steps against the
/// world as the last step left it (plus whatever was added or moved since). Made on first use.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Order of the step among the fixed-step hooks; character motors hook in before it.</summary>
    public const int StepOrder = 0;

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private readonly World world;
    private readonly Dictionary<ulong, Collider> colliderByShape = new();
    private readonly List<RigidBody> bodies = new(64);
    private readonly List<Collider> attachedColliders = new(64);
    private readonly List<Collider> scratchColliders = new(16);
    private readonly List<Collider> movingColliders = new(8);
    private readonly List<RigidBody> awakeBefore = new(64);
    private readonly LayerFilter filter;
    private readonly QueryEngine queries;
    private readonly TriggerTracker triggers;
    private readonly ContactDispatcher dispatcher = new();
    private readonly JointSet joints;

    /// <summary>
    /// Jitter bodies whose component or collider left the world, kept shapeless and static for the next one that
    /// comes in: a pooled projectile or pickup taken out again gets one of these instead of a fresh body and its sets.
    /// </summary>
    private readonly Stack<JBody> spareBodies = new();

    private PhysicsWorld(World world)
    {
        this.world = world;
        Jitter = new Jitter2.World();
        Jitter.Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f);
        Layers = new PhysicsLayers(world.Log);
        filter = new LayerFilter(this);
        Jitter.BroadPhaseFilter = filter;
        Contacts = new ContactTracker(this);
        triggers = new TriggerTracker(this);
        queries = new QueryEngine(this);
        joints = new JointSet(this);
        world.Loop.AddHook(LoopPhase.FixedStepPhysics, new StepHook(this), StepOrder);
    }

    /// <summary>The world's physics, made (and hooked into the fixed step) on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out PhysicsWorld? physics))
        {
            physics = new PhysicsWorld(world);
            world.Services.Set(physics);
        }

        return physics;
    }

    public PhysicsLayers Layers { get; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    /// <summary>Whether queries that do not say otherwise report triggers (true: content keeps trigger volumes on a layer no gameplay mask holds).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Number of rigid bodies in the world.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Steps simulated so far.</summary>
    public long StepCount { get; private set; }

    internal Jitter2.World Jitter { get; }

    internal Diagnostics.EngineLog Log => world.Log;

    internal JointSet Joints => joints;

    internal ContactTracker Contacts { get; }

    internal List<Collider> ScratchColliders => scratchColliders;

    internal List<Collider> AttachedColliders => attachedColliders;

    /// <summary>The queries of the frame, for the debug overlay.</summary>
    internal QueryTrace Trace { get; } = new();

    /// <summary>Keeps two colliders from touching each other (or lets them again); queries still find both.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        filter.Ignore(a, b, ignore);
        Contacts.SweepNeeded = true;
        a.CarrierBody?.ClearContactCache();
        b.CarrierBody?.ClearContactCache();
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => filter.IsIgnored(a, b);

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> (a hit exactly there counts) on a
    /// layer of <paramref name="layerMask"/>. A collider the ray starts inside is not reported. A zero direction finds nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The first collider a ball of <paramref name="radius"/> meets moving along the direction; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider the moving ball touches, those it starts
    /// in included (at distance 0, point at the origin), nearest first.
    /// </summary>
    public void SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        queries.SphereCastAll(origin, radius, direction, maxDistance, results, layerMask, triggers);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders whose shapes overlap the ball, in a fixed order.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        queries.OverlapSphere(center, radius, results, layerMask, triggers);
    }

    /// <summary>
    /// Writes into <paramref name="results"/> the colliders overlapping the capsule between the two cap centres, up
    /// to its length, in a fixed order, and returns how many; colliders of <paramref name="ignore"/> are skipped.
    /// </summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal, RigidBody? ignore = null)
    {
        ArgumentNullException.ThrowIfNull(results);
        return queries.OverlapCapsule(point0, point1, radius, results, layerMask, triggers, ignore);
    }

    /// <summary>The first collider the capsule meets moving along the direction; colliders it starts in and those of <paramref name="ignore"/> are skipped.</summary>
    public bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal, RigidBody? ignore = null) =>
        queries.CapsuleCast(point0, point1, radius, direction, out hit, maxDistance, layerMask, triggers, ignore);

    /// <summary>
    /// How far and which way the capsule between the two cap centres must move to stop overlapping the collider:
    /// false (and zero) when they do not overlap. Of a collider made of several shapes, the deepest overlap counts.
    /// </summary>
    public bool ComputeCapsulePenetration(Vector3 point0, Vector3 point1, float radius, Collider collider, out Vector3 direction, out float distance)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return queries.CapsulePenetration(point0, point1, radius, collider, out direction, out distance);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders whose shapes overlap the turned box, in a fixed order.</summary>
    public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        queries.OverlapBox(center, halfExtents, orientation, results, layerMask, triggers);
    }

    /// <summary>The first collider a turned box meets moving along the direction; colliders it starts in are skipped.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.UseGlobal) =>
        queries.BoxCast(center, halfExtents, orientation, direction, out hit, maxDistance, layerMask, triggers);

    internal bool TryGetCollider(ulong shapeId, [NotNullWhen(true)] out Collider? collider) => colliderByShape.TryGetValue(shapeId, out collider);

    internal bool TryGetCollider(IDynamicTreeProxy? proxy, [NotNullWhen(true)] out Collider? collider)
    {
        if (proxy is IColliderShape owned && owned.Owner.IsInWorld)
        {
            collider = owned.Owner;
            return true;
        }

        collider = null;
        return false;
    }

    internal void AddBody(RigidBody rigidBody)
    {
        if (rigidBody.Body is not null)
        {
            return;
        }

        var body = rigidBody.CreateBody(TakeBody());
        rigidBody.ListIndex = bodies.Count;
        bodies.Add(rigidBody);

        // Colliders that came into the world before their body (earlier on the object, or while it was away) move onto it.
        var found = movingColliders;
        rigidBody.GameObject.GetComponentsInChildren(found);
        for (int i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            if (collider.IsActiveAndEnabled && !collider.IsStaticOnly && ReferenceEquals(FindBodyFor(collider), rigidBody) && !ReferenceEquals(collider.Attached, rigidBody))
            {
                DetachCollider(collider, reattachElsewhere: false);
                AttachCollider(collider);
            }
        }

        found.Clear();
        rigidBody.ApplyMass();
        joints.BuildWaiting();
    }

    internal void RemoveBody(RigidBody rigidBody)
    {
        var body = rigidBody.Body;
        if (body is null)
        {
            return;
        }

        var carried = movingColliders;
        carried.Clear();
        carried.AddRange(rigidBody.Colliders);
        for (int i = 0; i < carried.Count; i++)
        {
            DetachCollider(carried[i], reattachElsewhere: false);
        }

        joints.BodyLeaving(rigidBody);
        ParkBody(body);
        RemoveAt(bodies, rigidBody.ListIndex, static (b, i) => b.ListIndex = i);
        rigidBody.ListIndex = -1;
        rigidBody.ForgetBody();

        // Colliders that stay in the world without their body become static geometry (or join a body further up).
        for (int i = 0; i < carried.Count; i++)
        {
            if (StaysInWorld(carried[i]))
            {
                AttachCollider(carried[i]);
            }
        }

        carried.Clear();
    }

    /// <summary>A spare body when there is one, else a fresh one listened to for contacts.</summary>
    private JBody TakeBody()
    {
        if (spareBodies.TryPop(out var spare))
        {
            return spare;
        }

        var body = Jitter.CreateRigidBody();
        body.BeginCollide += Contacts.OnBeginCollide;
        body.EndCollide += Contacts.OnEndCollide;
        return body;
    }

    /// <summary>Keeps a body that lost its component for reuse: static (still, asleep), untagged, without contacts; one still carrying shapes goes.</summary>
    private void ParkBody(JBody body)
    {
        if (body.Shapes.Count > 0)
        {
            Jitter.Remove(body);
            return;
        }

        body.MotionType = MotionType.Static;
        body.Tag = null;
        body.ClearContactCache();
        // A body switched to static while awake keeps its awake mark, so the physics never wakes it when it is made
        // dynamic again: the next object to get it would hang where it appears (a broken crate's pieces frozen in
        // the air). Put to sleep now, alone as it is, it wakes like a fresh body when handed out.
        if (body.IsActive && body.Island is { } island && island.Bodies.Count == 1)
        {
            Jitter.ForceSleepIsland(island);
        }

        spareBodies.Push(body);
    }

    internal void AttachCollider(Collider collider)
    {
        if (collider.CarrierBody is not null)
        {
            return;
        }

        var t = collider.Transform;
        var owner = collider.IsStaticOnly ? null : FindBodyFor(collider);
        JBody carrier;
        Vector3 offset = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        if (owner?.Body is { } ownerBody)
        {
            carrier = ownerBody;
            var ownerTransform = owner.Transform;
            var inverse = Quaternion.Inverse(ownerTransform.Rotation);
            rotation = Quaternion.Normalize(inverse * t.Rotation);
            offset = Vector3.Transform(t.Position - ownerTransform.Position, inverse);
            collider.Attached = owner;
            owner.Colliders.Add(collider);
        }
        else
        {
            carrier = TakeBody();
            carrier.MotionType = MotionType.Static;
            carrier.Position = t.Position.ToJ();
            carrier.Orientation = t.Rotation.ToJ();
            carrier.Tag = collider;
            collider.OwnStaticBody = carrier;
            collider.Attached = null;
        }

        collider.LastPosition = t.Position;
        collider.LastRotation = t.Rotation;
        collider.LastTransformVersion = t.WorldVersion;
        collider.LastLayer = collider.GameObject.Layer;
        collider.Shapes.Clear();
        try
        {
            collider.BuildOrReuseShapes(collider.Shapes, t.LossyScale, offset, rotation);
        }
        catch (Exception exception)
        {
            world.Log.Exception(exception, $"Collider of '{collider.Name}' could not be built");
            collider.Shapes.Clear();
        }

        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            var shape = collider.Shapes[i];
            carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
            colliderByShape[shape.ShapeId] = collider;
        }

        collider.CarrierBody = carrier;
        collider.ListIndex = attachedColliders.Count;
        attachedColliders.Add(collider);
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }

        owner?.ApplyMass();
    }

    internal void DetachCollider(Collider collider, bool reattachElsewhere)
    {
        var carrier = collider.CarrierBody;
        if (carrier is null)
        {
            return;
        }

        triggers.Remove(collider);
        Contacts.SweepNeeded = true;
        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            colliderByShape.Remove(collider.Shapes[i].ShapeId);
        }

        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            carrier.RemoveShape(collider.Shapes[i], MassInertiaUpdateMode.Preserve);
        }

        if (collider.OwnStaticBody is { } own)
        {
            ParkBody(own);
            collider.OwnStaticBody = null;
        }
        else
        {
            collider.Attached?.Colliders.Remove(collider);
            collider.Attached?.ApplyMass();
        }

        collider.Shapes.Clear();
        collider.Attached = null;
        collider.CarrierBody = null;
        RemoveAt(attachedColliders, collider.ListIndex, static (c, i) => c.ListIndex = i);
        collider.ListIndex = -1;
        if (reattachElsewhere && StaysInWorld(collider))
        {
            AttachCollider(collider);
        }
    }

    internal void RebuildCollider(Collider collider)
    {
        if (collider.CarrierBody is not null)
        {
            DetachCollider(collider, reattachElsewhere: true);
        }
    }

    internal void AddJoint(Joint joint) => joints.Add(joint);

    internal void RemoveJoint(Joint joint) => joints.Remove(joint);

    internal void RebuildJoint(Joint joint) => joints.Rebuild(joint);

    internal void TriggerChanged(Collider collider)
    {
        if (collider.CarrierBody is null)
        {
            return;
        }

        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
        else
        {
            triggers.Remove(collider);
        }

        collider.CarrierBody.ClearContactCache();
        Contacts.SweepNeeded = true;
    }

    /// <summary>One fixed step: sync in, simulate, sync out, triggers, then the contact callbacks.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].PreStep(dt);
        }

        SyncColliders();
        joints.BuildWaiting();
        Jitter.Step(dt, multiThread: false);
        StepCount++;
        WriteMovedPoses();

        joints.CheckBreaks(dt);
        Contacts.Collect(dispatcher);
        triggers.Run(dispatcher);
        dispatcher.Dispatch();
        joints.DispatchBreaks();
    }

    /// <summary>
    /// Only awake bodies moved: Jitter keeps them at the front of its set. Those that fell asleep in this step moved
    /// too, a last little way, so the bodies awake in the previous step are written as well.
    /// </summary>
    private void WriteMovedPoses()
    {
        long step = StepCount;
        var awake = Jitter.RigidBodies.Active;
        for (int i = 0; i < awake.Length; i++)
        {
            if (awake[i].Tag is RigidBody rigidBody)
            {
                rigidBody.PostStep();
                rigidBody.AwakeStep = step;
            }
        }

        for (int i = 0; i < awakeBefore.Count; i++)
        {
            var rigidBody = awakeBefore[i];
            if (rigidBody.AwakeStep != step && rigidBody.Body is not null)
            {
                rigidBody.PostStep();
            }
        }

        awakeBefore.Clear();
        for (int i = 0; i < awake.Length; i++)
        {
            if (awake[i].Tag is RigidBody rigidBody)
            {
                awakeBefore.Add(rigidBody);
            }
        }
    }

    /// <summary>Static geometry follows its moved transform; a collider whose object changed layer drops its contacts so the matrix applies.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < attachedColliders.Count; i++)
        {
            var collider = attachedColliders[i];
            var gameObject = collider.GameObject;
            if (gameObject.Layer != collider.LastLayer)
            {
                collider.LastLayer = gameObject.Layer;
                collider.CarrierBody?.ClearContactCache();
                Contacts.SweepNeeded = true;
            }

            if (collider.OwnStaticBody is { } own)
            {
                var t = collider.Transform;
                if (!t.IsWorldDirty && t.WorldVersion == collider.LastTransformVersion)
                {
                    continue;
                }

                var position = t.Position;
                var rotation = t.Rotation;
                if (position != collider.LastPosition || rotation != collider.LastRotation)
                {
                    own.Position = position.ToJ();
                    own.Orientation = rotation.ToJ();
                    collider.LastPosition = position;
                    collider.LastRotation = rotation;
                }

                collider.LastTransformVersion = t.WorldVersion;
            }
        }
    }

    private static RigidBody? FindBodyFor(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<RigidBody>();
            if (body is not null)
            {
                return body.Body is not null ? body : null;
            }
        }

        return null;
    }

    /// <summary>True when the collider is enabled on an object that is not on its way out (deactivated or destroyed above it).</summary>
    private static bool StaysInWorld(Collider collider)
    {
        if (collider.IsDestroyed || !collider.IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var gameObject = t.GameObject;
            if (!gameObject.ActiveSelf || !gameObject.ActiveInHierarchy || gameObject.IsDestroying || gameObject.IsDestroyed)
            {
                return false;
            }
        }

        return true;
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if ((uint)index >= (uint)list.Count)
        {
            return;
        }

        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }

        list.RemoveAt(last);
    }

    private sealed class StepHook(PhysicsWorld physics) : ILoopHook
    {
        public void Run(World world) => physics.Step(world.Time.FixedDeltaTime);
    }
}
