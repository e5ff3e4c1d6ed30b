#nullable enable
using System.Numerics;

namespace Orvex;

/// <summary>The radar's angles.</summary>
public static class RadarMath
{
    /// <summary>
    /// The angle in degrees between a direction and the camera's forward, positive when the direction lies to the
    /// left of it (about the world's up axis, in this left-handed world) and negative to its right. 0 for vectors
    /// too short to measure.
    /// </summary>
    public static float SignedAngle(Vector3 direction, Vector3 forward)
    {
        var lengths = MathF.Sqrt(direction.LengthSquared() * forward.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(direction, forward) / lengths, -1f, 1f)) * 57.29578f;
        return Vector3.Dot(Vector3.UnitY, Vector3.Cross(direction, forward)) >= 0f ? angle : -angle;
    }
}
