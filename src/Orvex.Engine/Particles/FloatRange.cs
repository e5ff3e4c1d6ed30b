using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Particles;

/// <summary>A start value of a particle: a constant, or a random value between two bounds (both included).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static FloatRange Between(float min, float max) => new(min, max);

    public static implicit operator FloatRange(float value) => Constant(value);

    public bool IsConstant => Min == Max;

    /// <summary>The value for a new particle; a constant draws nothing from the random source.</summary>
    public float Pick(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}
