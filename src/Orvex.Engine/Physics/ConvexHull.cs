using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// The corners of a convex solid, measured once and shared by every collider made from it (all instances of a
/// prop, every copy of a broken piece): its support map, its box and its mass properties at unit density. A body
/// that takes one on gets these at once instead of measuring the solid again, which for a hull is the dear part:
/// a crate breaking into twenty pieces would otherwise measure twenty solids in the frame it breaks.
/// Never changed once made.
/// </summary>
public sealed class ConvexHull
{
    private readonly Vector3[] points;

    internal readonly VertexSupportMap Support;

    /// <summary>The box round the points, in their space.</summary>
    internal readonly Vector3 LocalMin;
    internal readonly Vector3 LocalMax;

    /// <summary>Inertia at unit density about the points' origin (not the centre of mass).</summary>
    internal readonly JSymmetricMatrix UnitInertia;

    internal readonly JVector UnitCenter;
    internal readonly float UnitVolume;

    /// <summary>Makes the hull of <paramref name="points"/> (copied) and measures it.</summary>
    /// <exception cref="ArgumentException">Fewer than four points, a point that is not finite, or points that span no volume.</exception>
    public ConvexHull(ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 4)
        {
            throw new ArgumentException("A convex hull needs at least four points.", nameof(points));
        }

        this.points = points.ToArray();
        var corners = new JVector[points.Length];
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                throw new ArgumentException("A convex hull's points must be finite.", nameof(points));
            }

            corners[i] = p.ToJ();
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Support = new VertexSupportMap(corners);
        LocalMin = min;
        LocalMax = max;
        ShapeHelper.CalculateMassInertia(in Support, out UnitInertia, out UnitCenter, out UnitVolume);
        if (!(UnitVolume > 1e-9f) || !float.IsFinite(UnitVolume))
        {
            throw new ArgumentException("A convex hull's points must span a volume.", nameof(points));
        }
    }

    /// <summary>The points as given (the hull may leave some inside).</summary>
    public ReadOnlySpan<Vector3> Points => points;

    /// <summary>Volume at the hull's own size.</summary>
    public float Volume => UnitVolume;

    /// <summary>Centre of mass of the solid at uniform density, in the points' space.</summary>
    public Vector3 CenterOfMass => UnitCenter.ToNumerics();

    /// <summary>
    /// Mass (the volume at unit density), centre of mass and inertia about the origin of the hull stretched by
    /// <paramref name="scale"/> along the axes: worked out from the measured ones, not by measuring again.
    /// </summary>
    internal void MassPropertiesAt(Vector3 scale, out JSymmetricMatrix inertia, out JVector centerOfMass, out float mass)
    {
        if (scale == Vector3.One)
        {
            inertia = UnitInertia;
            centerOfMass = UnitCenter;
            mass = UnitVolume;
            return;
        }

        // Inertia I = tr(C)·1 − C, with C the second moment ∫x·xᵀ dV (so tr(C) = tr(I)/2). Stretching by S gives
        // C' = det(S)·S·C·S; the volume grows by det(S) and the centre by S.
        float det = scale.X * scale.Y * scale.Z;
        ref readonly var i = ref UnitInertia;
        float half = (i.M11 + i.M22 + i.M33) * 0.5f;
        float c11 = (half - i.M11) * scale.X * scale.X * det;
        float c22 = (half - i.M22) * scale.Y * scale.Y * det;
        float c33 = (half - i.M33) * scale.Z * scale.Z * det;
        float c12 = -i.M12 * scale.X * scale.Y * det;
        float c13 = -i.M13 * scale.X * scale.Z * det;
        float c23 = -i.M23 * scale.Y * scale.Z * det;
        float trace = c11 + c22 + c33;
        inertia = new JSymmetricMatrix(trace - c11, -c12, -c13, trace - c22, -c23, trace - c33);
        centerOfMass = new JVector(UnitCenter.X * scale.X, UnitCenter.Y * scale.Y, UnitCenter.Z * scale.Z);
        mass = UnitVolume * det;
    }
}
