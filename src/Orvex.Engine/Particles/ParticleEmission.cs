namespace Orvex.Engine.Particles;

/// <summary>How many particles a playing system emits: a steady rate, plus the system's bursts.</summary>
public struct ParticleEmission
{
    public ParticleEmission()
    {
    }

    /// <summary>When false, the system emits nothing (neither rate nor bursts) while it plays.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second of game time.</summary>
    public float RateOverTime { get; set; } = 10f;
}
