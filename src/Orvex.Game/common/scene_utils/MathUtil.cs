/*
 * Stateless helpers that turn an angle in degrees into a direction and evaluate quadratic Bézier
 * curves for numbers and vectors.
 */
using System.Numerics;

namespace Orvex.Common;

public static class MathUtil
{
    /// <summary>The unit vector at <paramref name="degrees"/> from the x axis towards y.</summary>
    public static Vector2 Vector2FromAngle(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}

public static class Splines
{
    /// <summary>
    /// Blends p0 to p1 and p1 to p2 by t, then blends those results; t is not clamped. Points 0, 1,
    /// 0 at t = 0.5 give 0.5.
    /// </summary>
    public static float QuadraticBezier(float p0, float p1, float p2, float t) =>
        (1 - t) * ((1 - t) * p0 + t * p1) + t * ((1 - t) * p1 + t * p2);

    public static Vector2 QuadraticBezier(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        (1 - t) * ((1 - t) * p0 + t * p1) + t * ((1 - t) * p1 + t * p2);

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * ((1 - t) * p0 + t * p1) + t * ((1 - t) * p1 + t * p2);
}
