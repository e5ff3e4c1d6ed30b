/*
 * Answers rays, sweeps, overlaps and a capsule penetration test against the physics world's
 * shapes. A tree-based query checks its input, stores its filter settings through Begin, then lets
 * the tree propose proxies that Accept judges by those settings. The single-hit casts turn the hit
 * the tree returns into a RaycastHit, SphereCastAll gathers hits through Record, and the overlap
 * methods share Overlap, which collects candidates first and tests them one by one.
 * CapsulePenetration skips the tree and settings and measures a single given collider. Settings
 * and scratch lists are shared instance state, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// Ray, sweep and overlap queries against the world's tree, exact on the shapes. The filters are cached delegates
/// that read the query's settings from fields, so a query allocates nothing once warm.
/// </summary>
internal sealed class QueryEngine
{
    /// <summary>Jitter's maximum distance is exclusive; a hit exactly at the caller's maximum still counts.</summary>
    private const float DistanceSlack = 1e-4f;

    private readonly PhysicsWorld physics;
    /// <summary>
    /// Pre-filters run on a proxy before its exact test. Rays and sweeps need different delegate
    /// types, so the same Accept method is stored twice.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre acceptProxy;
    private readonly DynamicTree.SweepCastFilterPre acceptSweepProxy;
    /// <summary>
    /// A lambda of 0 means the cast began inside or touching the shape. Refusing that hit lets the
    /// search go on to shapes further along instead of stopping at distance 0.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPost rejectRayStartInside;
    private readonly DynamicTree.SweepCastFilterPost rejectSweepStartOverlap;
    /// <summary>
    /// Used by SphereCastAll in place of the rejecting filter, so shapes overlapped at the start
    /// are reported there, unlike in SphereCast.
    /// </summary>
    private readonly DynamicTree.SweepCastFilterPost recordSweepHit;
    /// <summary>
    /// Filled and emptied within one Overlap call; clearing keeps the capacity, so later queries
    /// reuse the storage.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new(64);

    /// <summary>
    /// These fields carry the current query's settings to the filter delegates, which receive only
    /// a proxy or a result. Begin rewrites the mask, the trigger choice and the ignored body for
    /// each tree query, so a query started from inside another would change the outer one's
    /// filtering.
    /// </summary>
    private int mask;
    private bool hitTriggers;
    private RigidBody? ignoredBody;
    /// <summary>
    /// Non-null only while SphereCastAll is sweeping; it points at the caller's own list, which
    /// Record writes to directly.
    /// </summary>
    private List<RaycastHit>? recording;
    /// <summary>
    /// Start and unit direction of the sweep being recorded. Record needs them to build a hit for a
    /// shape overlapped at the start and to orient normals.
    /// </summary>
    private Vector3 sweepOrigin;
    private Vector3 sweepDirection;

    public QueryEngine(PhysicsWorld physics)
    {
        this.physics = physics;
        acceptProxy = Accept;
        acceptSweepProxy = Accept;
        rejectRayStartInside = static result => result.Lambda > 0f;
        rejectSweepStartOverlap = static result => result.Lambda > 0f;
        recordSweepHit = Record;
    }

    /// <summary>
    /// Returns the hit the tree finds beyond the origin. Because the direction is made unit length
    /// first, lambda is the distance in world units whatever the length of the vector passed in.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        // The comparison is written negated so that NaN is refused along with negative distances.
        // A maximum of 0 is accepted.
        if (!TryUnit(direction, out var unit) || !(maxDistance >= 0f))
        {
            return false;
        }

        Begin(layerMask, triggers, null);
        var tree = physics.Jitter.DynamicTree;
        // Infinity takes the overload without a limit; a finite maximum is widened by the slack,
        // so with a maximum of 5 the tree gets 5.0001 and a surface at exactly 5 is found.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJ(), unit.ToJ(), acceptProxy, rejectRayStartInside, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance + DistanceSlack, acceptProxy, rejectRayStartInside, out proxy, out normal, out lambda);
        if (!found || !physics.TryGetCollider(proxy, out var collider))
        {
            // The drawn length is capped at 1000, which keeps the trace's end point finite when
            // the maximum distance is infinite.
            physics.Trace.Add(origin, origin + unit * MathF.Min(maxDistance, 1000f), false);
            return false;
        }

        hit = new RaycastHit(collider, origin + unit * lambda, normal.ToNumerics(), lambda);
        physics.Trace.Add(origin, hit.Point, true);
        return true;
    }

    /// <summary>
    /// Sweeps a ball and reports the contact point on the shape's surface, while the distance is
    /// how far the ball's centre travelled. A ball of radius 1 moving towards a wall 5 away gives
    /// distance 4 and a point 5 away.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryUnit(direction, out var unit) || !(radius > 0f) || !(maxDistance >= 0f))
        {
            return false;
        }

        Begin(layerMask, triggers, null);
        var position = origin.ToJ();
        var jDirection = unit.ToJ();
        // The sweep always takes a limit, so infinity becomes the largest finite float.
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + DistanceSlack;
        if (!physics.Jitter.DynamicTree.SweepCastSphere(radius, in position, in jDirection, limit, acceptSweepProxy, rejectSweepStartOverlap,
                out var proxy, out _, out var pointB, out var normal, out float lambda)
            || !physics.TryGetCollider(proxy, out var collider))
        {
            physics.Trace.Add(origin, origin + unit * MathF.Min(maxDistance, 1000f), false);
            return false;
        }

        hit = new RaycastHit(collider, pointB.ToNumerics(), FacingBack(normal.ToNumerics(), unit), lambda);
        // The trace ends at the ball's centre at impact, not at the contact point.
        physics.Trace.Add(origin, origin + unit * lambda, true);
        return true;
    }

    /// <summary>
    /// Reports one hit per collider, ordered by distance. The caller's list is emptied first, so
    /// invalid input leaves it empty rather than holding old hits.
    /// </summary>
    public void SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        if (!TryUnit(direction, out var unit) || !(radius > 0f) || !(maxDistance >= 0f))
        {
            return;
        }

        Begin(layerMask, triggers, null);
        // Recording, origin and direction must be set before the sweep, because Record reads them
        // while the tree is searching.
        recording = results;
        sweepOrigin = origin;
        sweepDirection = unit;
        var position = origin.ToJ();
        var jDirection = unit.ToJ();
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + DistanceSlack;
        try
        {
            // The recording filter refuses every hit, so the search visits every candidate within reach.
            physics.Jitter.DynamicTree.SweepCastSphere(radius, in position, in jDirection, limit, acceptSweepProxy, recordSweepHit,
                out _, out _, out _, out _, out _);
        }
        finally
        {
            // Done in a finally block so that a sweep that throws does not leave this object
            // holding the caller's list.
            recording = null;
        }

        // Hits were recorded in the order the tree visited them, which says nothing about
        // distance.
        SortByDistance(results);
        physics.Trace.Add(origin, origin + unit * MathF.Min(maxDistance, 1000f), results.Count > 0);
    }

    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        // Radius 0 is allowed and asks about a single point; negative and NaN radii give an empty
        // result.
        if (!(radius >= 0f))
        {
            return;
        }

        // The 1e-5 floor applies only to the support shape. The box and the ball test get the
        // radius as passed, so radius 0 keeps a box of zero size at the centre.
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        Overlap(ref support, Quaternion.Identity, center, box, layerMask, triggers, null, results, ballRadius: radius);
        SortById(results);
    }

    /// <summary>
    /// Fills the caller's array from the front and returns how many entries were written; entries
    /// beyond that count keep their old contents. The two points are the centres of the capsule's
    /// end balls, not its tips.
    /// </summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask, QueryTriggers triggers, RigidBody? ignore)
    {
        if (!(radius > 0f) || results.Length == 0)
        {
            return 0;
        }

        var (center, orientation, halfLength) = CapsulePose(point0, point1);
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var min = Vector3.Min(point0, point1) - new Vector3(radius);
        var max = Vector3.Max(point0, point1) + new Vector3(radius);
        // Overlap only appends, and it skips colliders already listed, so this shared list has to
        // be empty on entry; the clear at the end keeps that true for the next call.
        var found = physics.ScratchColliders;
        Overlap(ref support, orientation, center, new JBoundingBox(min.ToJ(), max.ToJ()), layerMask, triggers, ignore, found);
        // Sorting before cutting to the array's length makes the choice repeatable: with five
        // colliders found and room for three, the three lowest ids are kept.
        SortById(found);
        int count = Math.Min(found.Count, results.Length);
        for (int i = 0; i < count; i++)
        {
            results[i] = found[i];
        }

        found.Clear();
        return count;
    }

    /// <summary>
    /// Sweeps a capsule given by its end-ball centres. The ignored body lets a caller leave out the
    /// colliders attached to one body, such as the one the capsule stands for.
    /// </summary>
    public bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers, RigidBody? ignore)
    {
        hit = default;
        if (!TryUnit(direction, out var unit) || !(radius > 0f) || !(maxDistance >= 0f))
        {
            return false;
        }

        Begin(layerMask, triggers, ignore);
        var (center, orientation, halfLength) = CapsulePose(point0, point1);
        var position = center.ToJ();
        var jOrientation = orientation.ToJ();
        var jDirection = unit.ToJ();
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + DistanceSlack;
        bool found = physics.Jitter.DynamicTree.SweepCastCapsule(radius, halfLength, in jOrientation, in position, in jDirection, limit,
            acceptSweepProxy, rejectSweepStartOverlap, out var proxy, out _, out var pointB, out var normal, out float lambda);
        // Cleared before either exit so that the engine does not keep the body referenced after
        // the query.
        ignoredBody = null;
        if (!found || !physics.TryGetCollider(proxy, out var collider))
        {
            physics.Trace.Add(center, center + unit * MathF.Min(maxDistance, 1000f), false);
            return false;
        }

        hit = new RaycastHit(collider, pointB.ToNumerics(), FacingBack(normal.ToNumerics(), unit), lambda);
        physics.Trace.Add(center, center + unit * lambda, true);
        return true;
    }

    public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f && halfExtents.Z >= 0f))
        {
            return;
        }

        // Flat or zero extents are allowed here, so each is raised to at least 1e-5 to give the
        // support box some thickness. BoxCast refuses them instead.
        var half = Vector3.Max(halfExtents, new Vector3(1e-5f));
        var support = SupportPrimitives.CreateBox(half.ToJ());
        var reach = BoxReach(half, orientation);
        Overlap(ref support, orientation, center, new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ()), layerMask, triggers, null, results);
        SortById(results);
    }

    /// <summary>
    /// Sweeps a turned box; each half extent must be above 0. The distance is the travel of the
    /// box's centre, and the point lies on the shape that was hit.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion orientation, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryUnit(direction, out var unit) || !(halfExtents.X > 0f && halfExtents.Y > 0f && halfExtents.Z > 0f) || !(maxDistance >= 0f))
        {
            return false;
        }

        Begin(layerMask, triggers, null);
        var half = halfExtents.ToJ();
        var jOrientation = Quaternion.Normalize(orientation).ToJ();
        var position = center.ToJ();
        var jDirection = unit.ToJ();
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + DistanceSlack;
        bool found = physics.Jitter.DynamicTree.SweepCastBox(in half, in jOrientation, in position, in jDirection, limit,
            acceptSweepProxy, rejectSweepStartOverlap, out var proxy, out _, out var pointB, out var normal, out float lambda);
        if (!found || !physics.TryGetCollider(proxy, out var collider))
        {
            physics.Trace.Add(center, center + unit * MathF.Min(maxDistance, 1000f), false);
            return false;
        }

        hit = new RaycastHit(collider, pointB.ToNumerics(), FacingBack(normal.ToNumerics(), unit), lambda);
        physics.Trace.Add(center, center + unit * lambda, true);
        return true;
    }

    /// <summary>
    /// Finds the deepest overlap between the capsule and one collider, returning its depth and the
    /// negated contact normal. Layers and triggers are not consulted, and no query field is
    /// touched.
    /// </summary>
    public bool CapsulePenetration(Vector3 point0, Vector3 point1, float radius, Collider collider, out Vector3 direction, out float distance)
    {
        direction = Vector3.Zero;
        distance = 0f;
        if (!(radius > 0f) || !collider.IsInWorld)
        {
            return false;
        }

        var (center, orientation, halfLength) = CapsulePose(point0, point1);
        var support = SupportPrimitives.CreateCapsule(radius, halfLength);
        var jOrientation = orientation.ToJ();
        var jPosition = center.ToJ();
        // No point of the capsule lies further from its centre than radius plus half length, so
        // this cube encloses it at any angle: radius 0.5 and half length 1 give a reach of 1.5.
        var reach = new Vector3(radius + halfLength);
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            var shape = collider.Shapes[i];
            var shapeBox = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(in box, in shapeBox))
            {
                continue;
            }

            var body = shape.RigidBody;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            // Distance starts at 0 and only a greater depth replaces it, so depths of 0.02 and
            // 0.05 on two shapes yield 0.05, not their sum.
            if (NarrowPhase.Collision(in support, in shape, in jOrientation, in bodyOrientation, in jPosition, in bodyPosition, out _, out _, out var normal, out float penetration)
                && penetration > distance)
            {
                distance = penetration;
                direction = -normal.ToNumerics();
            }
        }

        return distance > 0f;
    }

    /// <summary>The colliders whose shapes overlap <paramref name="support"/> at the pose; a query ball (<paramref name="ballRadius"/> ≥ 0) is tested in closed form where it can be.</summary>
    private void Overlap<T>(ref T support, Quaternion orientation, Vector3 position, JBoundingBox box, int layerMask, QueryTriggers triggers, RigidBody? ignore, List<Collider> results, float ballRadius = -1f)
        where T : struct, ISupportMappable
    {
        // Sets the fields that Accept reads in the loop below; the tree query itself takes no
        // filter.
        Begin(layerMask, triggers, ignore);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        physics.Jitter.DynamicTree.Query(ref sink, in box);
        var jOrientation = orientation.ToJ();
        var jPosition = position.ToJ();
        for (int i = 0; i < candidates.Count; i++)
        {
            // A collider can own several shapes, so one already in the results is skipped before
            // the costly exact test.
            if (candidates[i] is not RigidBodyShape shape || !Accept(shape) || !physics.TryGetCollider(shape, out var collider) || results.Contains(collider))
            {
                continue;
            }

            // The tree's boxes are fattened: the shape's own box rules out most candidates before the exact test.
            var shapeBox = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(in shapeBox, in box))
            {
                continue;
            }

            var body = shape.RigidBody;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            // A negative ball radius, the default, marks a query that is not a ball and goes to
            // the general test on the support shape.
            bool overlaps = ballRadius >= 0f
                ? ExactOverlap.BallShape(position, ballRadius, shape, in bodyOrientation, in bodyPosition)
                : NarrowPhase.Overlap(in support, in shape, in jOrientation, in bodyOrientation, in jPosition, in bodyPosition);
            if (overlaps)
            {
                results.Add(collider);
            }
        }

        candidates.Clear();
        ignoredBody = null;
    }

    /// <summary>
    /// Must run before a tree query, since the filters would otherwise use the settings of the
    /// previous one.
    /// </summary>
    private void Begin(int layerMask, QueryTriggers triggers, RigidBody? ignore)
    {
        mask = layerMask;
        // Any value other than Collide or Ignore takes the world's setting, read afresh for each
        // query.
        hitTriggers = triggers switch
        {
            QueryTriggers.Collide => true,
            QueryTriggers.Ignore => false,
            _ => physics.QueriesHitTriggers,
        };
        ignoredBody = ignore;
    }

    /// <summary>
    /// Lets through a shape with a known collider, on a layer in the mask, that is not an unwanted
    /// trigger and not part of the ignored body. A collider without a rigid body never matches the
    /// ignored one.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || !physics.TryGetCollider(shape, out var collider))
        {
            return false;
        }

        return PhysicsLayers.Contains(mask, collider.GameObject.Layer)
            && (hitTriggers || !collider.IsTrigger)
            && (ignoredBody is null || !ReferenceEquals(collider.AttachedRigidbody, ignoredBody));
    }

    private bool Record(DynamicTree.SweepCastResult result)
    {
        if (recording is null || !physics.TryGetCollider(result.Entity, out var collider))
        {
            return false;
        }

        bool overlapping = result.Lambda <= 0f;
        var hit = new RaycastHit(
            collider,
            overlapping ? sweepOrigin : result.PointB.ToNumerics(),
            overlapping ? -sweepDirection : FacingBack(result.Normal.ToNumerics(), sweepDirection),
            overlapping ? 0f : result.Lambda);
        for (int i = 0; i < recording.Count; i++)
        {
            if (ReferenceEquals(recording[i].Collider, collider))
            {
                // A mesh touched on several triangles: keep the nearest.
                if (hit.Distance < recording[i].Distance)
                {
                    recording[i] = hit;
                }

                return false;
            }
        }

        recording.Add(hit);
        return false;
    }

    /// <summary>The half size of the world box around a turned box.</summary>
    private static Vector3 BoxReach(Vector3 half, Quaternion orientation)
    {
        // Each half axis is turned separately and its absolute components are summed. A half size
        // of (1, 2, 3) turned 90 degrees about z gives (0, 1, 0) + (2, 0, 0) + (0, 0, 3) = (2, 1,
        // 3).
        var x = PhysicsMath.Abs(Vector3.Transform(new Vector3(half.X, 0f, 0f), orientation));
        var y = PhysicsMath.Abs(Vector3.Transform(new Vector3(0f, half.Y, 0f), orientation));
        var z = PhysicsMath.Abs(Vector3.Transform(new Vector3(0f, 0f, half.Z), orientation));
        return x + y + z;
    }

    /// <summary>
    /// Turns two end-ball centres into the centre, rotation and half length of a capsule along y.
    /// Points (0, 0, 0) and (0, 2, 0) give centre (0, 1, 0), no rotation and half length 1.
    /// </summary>
    private static (Vector3 Center, Quaternion Orientation, float HalfLength) CapsulePose(Vector3 point0, Vector3 point1)
    {
        var axis = point1 - point0;
        float length = axis.Length();
        var center = (point0 + point1) * 0.5f;
        // Coinciding points have no axis to divide by; half length 0 makes the capsule a ball.
        if (length < 1e-6f)
        {
            return (center, Quaternion.Identity, 0f);
        }

        var up = axis / length;
        var orientation = RotationFromUp(up);
        return (center, orientation, length * 0.5f);
    }

    /// <summary>The shortest rotation taking +y to <paramref name="up"/>.</summary>
    private static Quaternion RotationFromUp(Vector3 up)
    {
        float dot = Vector3.Dot(Vector3.UnitY, up);
        // Near either pole the cross product below is almost zero and cannot be normalized, so
        // both cases are answered directly. Straight down is a half turn about x, though any
        // horizontal axis would do.
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        // For up = (1, 0, 0) the dot is 0 and the axis (0, 0, -1), so a quarter turn about it
        // carries +y onto +x.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static bool TryUnit(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        // The negated test refuses NaN as well as lengths up to 1e-6; the finite check refuses
        // infinite lengths, which would not divide into a unit vector.
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            unit = default;
            return false;
        }

        unit = direction / length;
        return true;
    }

    /// <summary>
    /// Gives a unit normal that points against the sweep. For direction (0, 0, 1), a normal of (0,
    /// 0, 0.5) becomes (0, 0, 1) and is then flipped to (0, 0, -1).
    /// </summary>
    private static Vector3 FacingBack(Vector3 normal, Vector3 direction)
    {
        // A normal this short has no usable direction, so the reversed sweep direction takes its
        // place.
        if (normal.LengthSquared() < 1e-12f)
        {
            return -direction;
        }

        normal = Vector3.Normalize(normal);
        return Vector3.Dot(normal, direction) > 0f ? -normal : normal;
    }

    /// <summary>Nearest first, then by collider; an insertion sort, as the lists are short and List.Sort would allocate.</summary>
    private static void SortByDistance(List<RaycastHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            int j = i - 1;
            while (j >= 0 && Compare(hits[j], item) > 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = item;
        }

        static int Compare(RaycastHit x, RaycastHit y)
        {
            int byDistance = x.Distance.CompareTo(y.Distance);
            // The id breaks ties, so hits at equal distance come out in the same order however the
            // tree visited them.
            return byDistance != 0 ? byDistance : x.Collider.InstanceId.CompareTo(y.Collider.InstanceId);
        }
    }

    /// <summary>
    /// Insertion sort in place by ascending instance id, which makes overlap results independent of
    /// the tree's visiting order.
    /// </summary>
    private static void SortById(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var item = colliders[i];
            int j = i - 1;
            while (j >= 0 && colliders[j].InstanceId > item.InstanceId)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }

            colliders[j + 1] = item;
        }
    }
}
