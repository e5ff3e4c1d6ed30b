/*
 * Turns a shake into a polyline of offsets around a starting value. Startup reads that value and
 * fills the offsets once, drawing from the runner's generator; Render then eases the loop
 * progress, finds the segment it falls in and writes origin plus offset. The first and last
 * offsets are zero, so each pass leaves from and returns to the origin.
 */
using Orvex.Engine.Mathematics;
using System.Numerics;

namespace Orvex.Engine.Tweening;

/// <summary>
/// Shakes a 3D value around the value it had when the shake started: it jumps between random points
/// (each roughly opposite the last, turned by up to <see cref="Randomness"/> degrees), shrinking towards
/// the end when <see cref="FadeOut"/> is set, and it ends on the starting value.
/// </summary>
internal sealed class ShakeTween : TweenCore
{
    internal object? AccessTarget;
    internal Func<object, Vector3>? TargetGetter;
    internal Action<object, Vector3>? TargetSetter;
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Randomness;
    internal bool FadeOut;

    private Vector3 origin;
    /// <summary>
    /// Survives pooling and may be longer than the current shake, so bounds come from pointCount.
    /// </summary>
    private Vector3[] points = new Vector3[16];
    private int pointCount;

    protected override void Startup()
    {
        origin = TargetGetter!(AccessTarget!);
        int shakes = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        pointCount = shakes + 1;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        points[0] = Vector3.Zero;
        Vector3 direction = RandomDirection();
        for (int i = 1; i < shakes; i++)
        {
            // With Vibrato 10 and Duration 0.5 there are 5 shakes; fade runs 0.8, 0.6, 0.4, 0.2
            // for points 1 to 4.
            float fade = FadeOut ? 1f - (float)i / shakes : 1f;
            direction = TurnAway(direction);
            points[i] = direction * Strength * fade;
        }
        points[shakes] = Vector3.Zero;
    }

    private Vector3 RandomDirection()
    {
        RandomSource random = Runner.Random;
        float angle = random.Value * MathF.PI * 2;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), random.Value * 2 - 1);
    }

    private Vector3 TurnAway(Vector3 previous)
    {
        RandomSource random = Runner.Random;
        float turn = (180f + (random.Value * 2 - 1) * Randomness) * MathF.PI / 180f;
        float cos = MathF.Cos(turn);
        float sin = MathF.Sin(turn);
        // Rotates in the XY plane and flips Z; normalizing evens out the first direction, which is
        // not unit length.
        var turned = new Vector3(previous.X * cos - previous.Y * sin, previous.X * sin + previous.Y * cos, -previous.Z);
        float length = turned.Length();
        return length > 1e-5f ? turned / length : Vector3.UnitX;
    }

    protected override void Render(float previous, float position, bool atEnd, bool withCallbacks)
    {
        float progress = EaseFunctions.Evaluate(Ease, LoopProgress(position, atEnd));
        int segments = pointCount - 1;
        float scaled = Math.Clamp(progress, 0f, 1f) * segments;
        // At progress 1 with 5 segments, scaled is 5; capping index at 4 keeps index + 1 valid and
        // gives t = 1, the final zero offset.
        int index = Math.Min((int)scaled, segments - 1);
        float t = scaled - index;
        Vector3 offset = Vector3.Lerp(points[index], points[index + 1], t);
        TargetSetter!(AccessTarget!, origin + offset);
    }

    protected override void ResetValues()
    {
        AccessTarget = null;
        TargetGetter = null;
        TargetSetter = null;
        pointCount = 0;
    }
}
