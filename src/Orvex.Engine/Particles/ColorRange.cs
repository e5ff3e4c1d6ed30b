using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Particles;

/// <summary>A start colour of a particle: a constant, or a random colour on the way between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color value) => new(value, value);

    public static ColorRange Between(Color min, Color max) => new(min, max);

    public static implicit operator ColorRange(Color value) => Constant(value);

    public bool IsConstant => Min == Max;

    /// <summary>The colour for a new particle; a constant draws nothing from the random source.</summary>
    public Color Pick(RandomSource random) => IsConstant ? Min : Color.Lerp(Min, Max, random.Value);
}
