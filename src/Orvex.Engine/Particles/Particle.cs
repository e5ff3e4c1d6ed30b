using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Particles;

/// <summary>
/// One live particle, as <see cref="ParticleSystem.GetParticles"/> reads it and <see cref="ParticleSystem.SetParticles"/>
/// writes it back. Position and velocity are in the system's simulation space (its own transform's space when it
/// simulates locally, the world otherwise). A particle whose remaining lifetime reaches 0 dies.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    /// <summary>Units per second, in the simulation space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Edge length of the particle's quad, in world units.</summary>
    public float StartSize { get; set; }

    /// <summary>The particle's own colour; the colour over lifetime tints it (see <see cref="ParticleSystem.CurrentColorOf"/>).</summary>
    public Color StartColor { get; set; }

    /// <summary>Seconds the particle lives in all.</summary>
    public float StartLifetime { get; set; }

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime { get; set; }

    /// <summary>Seconds lived so far.</summary>
    public readonly float Age => StartLifetime - RemainingLifetime;

    /// <summary>How far through its life the particle is: 0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge =>
        StartLifetime > 0f ? Math.Clamp(1f - (RemainingLifetime / StartLifetime), 0f, 1f) : 1f;
}
