using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>The convex hull of <see cref="Points"/> (object space, before scale): rocks, props, fracture pieces.</summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] points = Array.Empty<Vector3>();

    /// <summary>At least four points that span a volume; the hull around them is the shape.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 4)
            {
                throw new ArgumentException("A convex hull needs at least four points.", nameof(value));
            }

            points = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (points.Length < 4)
        {
            // Not given points yet: a small box stands in until it is.
            var side = MathF.Max(scale.X, 1e-3f) * 0.01f;
            return new ColliderBoxShape(this, side, side, side);
        }

        var scaled = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            scaled[i] = (points[i] * scale).ToJ();
        }

        var shape = new ColliderPointCloudShape(this, scaled);
        // Keep the points where they are given, not re-centred on their centre of mass.
        shape.Shift = JVector.Zero;
        return shape;
    }
}
