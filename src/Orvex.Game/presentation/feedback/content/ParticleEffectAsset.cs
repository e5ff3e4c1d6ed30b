#nullable enable
using Orvex.Engine.Particles;

namespace Orvex;

/// <summary>
/// A short particle effect as authored in content: one burst of flat-coloured quads when it plays (a muzzle flash,
/// a hit spark, an impact puff, a pickup glint), optionally a steady rate during its duration. Ranges are pairs
/// [min, max]; colours are "#RRGGBB" or "#RRGGBBAA". A looping effect starts its cycle again until it is stopped
/// (the glow around held props).
/// </summary>
public sealed class ParticleEffectAsset
{
    public float duration = 0.2f;
    public bool looping;
    public int burst = 10;
    public float rate;
    public float[] lifetime = [0.2f, 0.4f];
    public float[] speed = [1f, 3f];
    public float[] size = [0.05f, 0.1f];
    public string color = "#FFFFFF";
    public string? colorTo;
    public bool fadeOut = true;
    public float gravity;
    public ParticleShapeType shape = ParticleShapeType.Sphere;
    public float radius = 0.05f;
    public float angle = 25f;
    public int maxParticles = 64;
}
