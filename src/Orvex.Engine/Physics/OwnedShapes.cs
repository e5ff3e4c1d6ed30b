using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// A Jitter shape that knows the collider it was made for, so the broad-phase filter, run for every pair of
/// overlapping boxes every step, finds both colliders without a lookup.
/// </summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

internal sealed class ColliderBoxShape(Collider owner, float x, float y, float z) : BoxShape(x, y, z), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderSphereShape(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderCylinderShape(Collider owner, float height, float radius) : CylinderShape(height, radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderPointCloudShape(Collider owner, ReadOnlySpan<JVector> vertices) : PointCloudShape(vertices), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderTransformedShape(Collider owner, RigidBodyShape shape, in JVector translation, in JMatrix transform)
    : TransformedShape(shape, in translation, in transform), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>
/// A <see cref="ConvexHull"/> stretched by a scale: the hull's own support map and measured mass, so making one
/// (a piece of a broken prop coming into the world) measures nothing. Its box is the hull's box turned with the body.
/// </summary>
internal sealed class ColliderHullShape : RigidBodyShape, IColliderShape
{
    private readonly ConvexHull hull;
    private readonly JVector scale;
    private readonly bool unscaled;
    private readonly JVector localCenter;
    private readonly JVector localHalfSize;

    public ColliderHullShape(Collider owner, ConvexHull hull, System.Numerics.Vector3 scale)
    {
        Owner = owner;
        this.hull = hull;
        this.scale = scale.ToJ();
        unscaled = scale == System.Numerics.Vector3.One;
        var min = hull.LocalMin * scale;
        var max = hull.LocalMax * scale;
        localCenter = ((min + max) * 0.5f).ToJ();
        localHalfSize = ((max - min) * 0.5f).ToJ();
    }

    public Collider Owner { get; }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        if (unscaled)
        {
            hull.Support.SupportMap(in direction, out result);
            return;
        }

        var stretched = new JVector(direction.X * scale.X, direction.Y * scale.Y, direction.Z * scale.Z);
        hull.Support.SupportMap(in stretched, out var corner);
        result = new JVector(corner.X * scale.X, corner.Y * scale.Y, corner.Z * scale.Z);
    }

    public override void GetCenter(out JVector point) =>
        point = new JVector(hull.UnitCenter.X * scale.X, hull.UnitCenter.Y * scale.Y, hull.UnitCenter.Z * scale.Z);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var rotation = JMatrix.CreateFromQuaternion(orientation);
        JMatrix.Absolute(in rotation, out var absolute);
        var center = JVector.Transform(in localCenter, in rotation) + position;
        var half = JVector.Transform(in localHalfSize, in absolute);
        box = new JBoundingBox(center - half, center + half);
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        hull.MassPropertiesAt(scale.ToNumerics(), out inertia, out com, out mass);
}
