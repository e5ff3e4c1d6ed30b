namespace Orvex.Engine.Particles;

/// <summary>What stopping a particle system does to the particles it has already emitted.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones live out their lifetime.</summary>
    StopEmitting,

    /// <summary>No new particles, and the live ones are removed at once.</summary>
    StopEmittingAndClear,
}
