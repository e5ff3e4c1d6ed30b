using Orvex.Engine.Rendering;

namespace Orvex.Engine.Particles;

/// <summary>How long a particle system plays and how its particles start out.</summary>
public struct ParticleMainSettings
{
    public ParticleMainSettings()
    {
    }

    /// <summary>Seconds of one emission cycle; a system that does not loop stops emitting after one.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether emission begins a new cycle when one ends.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system starts playing each time it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second a new particle moves along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Edge length of a new particle's quad, in world units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>How much of the world's particle gravity pulls the particles (0: none, 1: all of it).</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>No more particles live at once; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;
}
