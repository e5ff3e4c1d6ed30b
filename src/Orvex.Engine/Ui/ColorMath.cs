using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Ui;

/// <summary>The colour arithmetic the UI needs (tints, tweens, 8-bit text colours).</summary>
public static class ColorMath
{
    public static Color Multiply(this Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Vector4 ToVector4(this Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Rounded to 8-bit channels (each clamped to 0..1, halves to even), as texts keep their face colour.</summary>
    public static Color ToBytePrecision(this Color color) =>
        new(Quantize(color.R), Quantize(color.G), Quantize(color.B), Quantize(color.A));

    private static float Quantize(float channel) => MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven) / 255f;
}
