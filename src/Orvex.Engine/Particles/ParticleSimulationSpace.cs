namespace Orvex.Engine.Particles;

/// <summary>Where a particle system keeps its particles once they are emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the system's own space: the particles move, turn and scale with its transform.</summary>
    Local,

    /// <summary>In the world: emitted particles stay where they are when the system moves on.</summary>
    World,
}
