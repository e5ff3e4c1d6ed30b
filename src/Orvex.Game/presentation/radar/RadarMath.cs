#nullable enable
using System.Numerics;

namespace Orvex;

/// <summary>The radar's angles and the smoothing that turns its markers.</summary>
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

    /// <summary>One step of critically damped smoothing from <paramref name="current"/> towards <paramref name="goal"/>, carrying the speed.</summary>
    public static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        if (!(dt > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        var result = goal + (change + temp) * e;
        if (goal - current > 0f == result - goal > 0f)
        {
            result = goal;
            velocity = 0f;
        }

        return result;
    }

    /// <summary>The way from <paramref name="current"/> to <paramref name="target"/> the shorter way round, in -180..180.</summary>
    public static float ShortestDelta(float current, float target)
    {
        var delta = (target - current) % 360f;
        if (delta < 0f)
        {
            delta += 360f;
        }

        return delta > 180f ? delta - 360f : delta;
    }
}
