/*
 * Answers yes or no to an overlap, without contact points or depth. Shapes and BallShape look at
 * the runtime shape types and pass sizes and poses to Balls, BallBox or Boxes; pairs without a
 * closed form go to Jitter's NarrowPhase. The closed-form tests count touching as overlap. They
 * keep no state, and they expect unit quaternions, since the rotations are undone by conjugation
 * and the box axes are taken as unit length.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// Whether two shapes at their bodies' poses overlap: balls and plain boxes are answered in closed form (the
/// usual case of triggers and of the overlap queries), everything else by Jitter's support-map test.
/// </summary>
internal static class ExactOverlap
{
    public static bool Shapes(RigidBodyShape a, in JQuaternion orientationA, in JVector positionA, RigidBodyShape b, in JQuaternion orientationB, in JVector positionB)
    {
        if (a is ColliderBoxShape boxA)
        {
            if (b is ColliderBoxShape boxB)
            {
                return Boxes(HalfSize(boxA), orientationA.ToNumerics(), positionA.ToNumerics(), HalfSize(boxB), orientationB.ToNumerics(), positionB.ToNumerics());
            }

            if (b is ColliderSphereShape ballB)
            {
                return BallBox(positionB.ToNumerics(), ballB.Radius, HalfSize(boxA), orientationA.ToNumerics(), positionA.ToNumerics());
            }
        }
        else if (a is ColliderSphereShape ballA)
        {
            if (b is ColliderSphereShape ballB)
            {
                return Balls(positionA.ToNumerics(), ballA.Radius, positionB.ToNumerics(), ballB.Radius);
            }

            if (b is ColliderBoxShape boxB)
            {
                return BallBox(positionA.ToNumerics(), ballA.Radius, HalfSize(boxB), orientationB.ToNumerics(), positionB.ToNumerics());
            }
        }

        // Reached by each pair not answered above, such as a box against a hull: an outer branch
        // that finds no match for b falls through to here.
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>A query ball against a shape at its body's pose.</summary>
    public static bool BallShape(Vector3 center, float radius, RigidBodyShape shape, in JQuaternion orientation, in JVector position)
    {
        if (shape is ColliderSphereShape ball)
        {
            return Balls(center, radius, position.ToNumerics(), ball.Radius);
        }

        if (shape is ColliderBoxShape box)
        {
            return BallBox(center, radius, HalfSize(box), orientation.ToNumerics(), position.ToNumerics());
        }

        // The query ball has no shape of its own, so a support sphere stands in for it; the floor
        // on the radius keeps that sphere from shrinking to a point when the query radius is zero.
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        var at = center.ToJ();
        return NarrowPhase.Overlap(in support, in shape, in identity, in orientation, in at, in position);
    }

    public static bool Balls(Vector3 a, float radiusA, Vector3 b, float radiusB)
    {
        // Comparing squares avoids a square root: radii 1 and 0.5 at distance 1.5 give 2.25 <=
        // 2.25, an overlap.
        float reach = radiusA + radiusB;
        return Vector3.DistanceSquared(a, b) <= reach * reach;
    }

    /// <summary>The ball reaches the box when the box's nearest point to its centre is within its radius.</summary>
    public static bool BallBox(Vector3 center, float radius, Vector3 half, Quaternion orientation, Vector3 position)
    {
        // Turning the centre into the box's own frame makes the box axis-aligned, so clamping
        // finds its nearest point. With half size 1, a centre at local (3, 0, 0) clamps to (1, 0,
        // 0) and needs a radius of at least 2. A centre inside the box clamps to itself, giving
        // distance 0.
        var local = Vector3.Transform(center - position, Quaternion.Conjugate(orientation));
        var nearest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, nearest) <= radius * radius;
    }

    /// <summary>Two boxes overlap unless one of the fifteen axes of the separating-axis test parts them.</summary>
    public static bool Boxes(Vector3 halfA, Quaternion orientationA, Vector3 positionA, Vector3 halfB, Quaternion orientationB, Vector3 positionB)
    {
        // Added to each absolute dot product, this widens the projected extents slightly. When two
        // edges are nearly parallel their cross product is close to zero, and rounding alone could
        // otherwise report a gap; the cost is that boxes a hair apart may count as overlapping.
        const float Epsilon = 1e-6f;
        Span<Vector3> a = stackalloc Vector3[3];
        Span<Vector3> b = stackalloc Vector3[3];
        a[0] = Vector3.Transform(Vector3.UnitX, orientationA);
        a[1] = Vector3.Transform(Vector3.UnitY, orientationA);
        a[2] = Vector3.Transform(Vector3.UnitZ, orientationA);
        b[0] = Vector3.Transform(Vector3.UnitX, orientationB);
        b[1] = Vector3.Transform(Vector3.UnitY, orientationB);
        b[2] = Vector3.Transform(Vector3.UnitZ, orientationB);
        Span<float> ea = stackalloc float[] { halfA.X, halfA.Y, halfA.Z };
        Span<float> eb = stackalloc float[] { halfB.X, halfB.Y, halfB.Z };
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Row i is an axis of A and column j an axis of B, so the table holds B's axes in
                // A's frame.
                r[(i * 3) + j] = Vector3.Dot(a[i], b[j]);
                absR[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + Epsilon;
            }
        }

        var offset = positionB - positionA;
        Span<float> t = stackalloc float[] { Vector3.Dot(offset, a[0]), Vector3.Dot(offset, a[1]), Vector3.Dot(offset, a[2]) };
        // A's three face axes: the offset along each is compared with A's half size plus B's
        // extents projected onto it.
        for (int i = 0; i < 3; i++)
        {
            float rb = (eb[0] * absR[i * 3]) + (eb[1] * absR[(i * 3) + 1]) + (eb[2] * absR[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return false;
            }
        }

        // B's three face axes, reading the table by column; the centre distance comes from t,
        // which is already in A's frame.
        for (int j = 0; j < 3; j++)
        {
            float ra = (ea[0] * absR[j]) + (ea[1] * absR[3 + j]) + (ea[2] * absR[6 + j]);
            float distance = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (MathF.Abs(distance) > ra + eb[j])
            {
                return false;
            }
        }

        // The nine cross products of an edge of A with an edge of B, which catch boxes that pass
        // each other edge to edge though no face axis parts them. The axes are not normalised:
        // distance and extents carry the same length factor, so the comparison still holds.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3;
            int i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3;
                int j2 = (j + 2) % 3;
                float ra = (ea[i1] * absR[(i2 * 3) + j]) + (ea[i2] * absR[(i1 * 3) + j]);
                float rb = (eb[j1] * absR[(i * 3) + j2]) + (eb[j2] * absR[(i * 3) + j1]);
                float distance = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(distance) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 HalfSize(BoxShape box) => box.Size.ToNumerics() * 0.5f;
}
