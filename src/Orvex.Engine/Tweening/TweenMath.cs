using System.Numerics;

namespace Orvex.Engine.Tweening;

/// <summary>Interpolation and addition of one kind of tweened value (immutable, one shared instance per kind).</summary>
internal abstract class TweenMath<T>
    where T : struct
{
    /// <summary>Interpolates without clamping, so overshooting eases overshoot the value too.</summary>
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T value, T offset);
}

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float from, float to, float t) => from + (to - from) * t;

    public override float Add(float value, float offset) => value + offset;
}

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public override Vector2 Add(Vector2 value, Vector2 offset) => value + offset;
}

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public override Vector3 Add(Vector3 value, Vector3 offset) => value + offset;
}

internal sealed class Vector4Math : TweenMath<Vector4>
{
    public static readonly Vector4Math Instance = new();

    public override Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public override Vector4 Add(Vector4 value, Vector4 offset) => value + offset;
}

/// <summary>Rotations: the shortest arc between the two orientations; adding applies the offset in the local frame.</summary>
internal sealed class QuaternionMath : TweenMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public override Quaternion Add(Quaternion value, Quaternion offset) => value * offset;
}
