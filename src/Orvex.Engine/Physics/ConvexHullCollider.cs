using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Orvex.Engine.Physics;

/// <summary>
/// The convex hull of a set of points (object space, before scale): rocks, props, fracture pieces. The hull is
/// measured once and shared by the collider's copies (an instantiated template's colliders carry the same one), so
/// a copy coming into the world builds its shape without measuring anything.
/// </summary>
public sealed class ConvexHullCollider : Collider
{
    private ConvexHull? hull;

    /// <summary>The solid this collider takes up; set it to share one hull between several colliders.</summary>
    public ConvexHull? Hull
    {
        get => hull;
        set
        {
            hull = value;
            Rebuild();
        }
    }

    /// <summary>At least four points that span a volume; the hull around them is the shape (see <see cref="Hull"/>).</summary>
    public Vector3[] Points
    {
        get => hull is null ? Array.Empty<Vector3>() : hull.Points.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Hull = new ConvexHull(value);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (hull is null)
        {
            // Not given points yet: a small box stands in until it is.
            var side = MathF.Max(scale.X, 1e-3f) * 0.01f;
            return new ColliderBoxShape(this, side, side, side);
        }

        // Points stay where they are given (the shape is not re-centred on its centre of mass); a flattened object
        // keeps a sliver of volume, as a box collider does.
        return new ColliderHullShape(this, hull, Vector3.Max(scale, new Vector3(1e-4f)));
    }
}
