using Orvex.Engine.Rendering;

namespace Orvex.Engine.Particles;

/// <summary>
/// A tint that runs from <see cref="Start"/> at a particle's birth to <see cref="End"/> at its death, multiplied into
/// its own colour; an alpha fade is white to transparent white.
/// </summary>
public struct ParticleColorOverLifetime
{
    public ParticleColorOverLifetime()
    {
    }

    public bool Enabled { get; set; }

    public Color Start { get; set; } = Color.White;

    public Color End { get; set; } = Color.White;

    /// <summary>The tint at <paramref name="normalizedAge"/> (0 at birth, 1 at death); white when not enabled.</summary>
    public readonly Color Evaluate(float normalizedAge) => Enabled ? Color.Lerp(Start, End, normalizedAge) : Color.White;

    /// <summary>A fade of the alpha from <paramref name="from"/> to <paramref name="to"/> over the lifetime.</summary>
    public static ParticleColorOverLifetime AlphaFade(float from = 1f, float to = 0f) => new()
    {
        Enabled = true,
        Start = Color.White.WithAlpha(from),
        End = Color.White.WithAlpha(to),
    };
}
