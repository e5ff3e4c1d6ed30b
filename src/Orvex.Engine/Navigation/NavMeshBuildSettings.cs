namespace Orvex.Engine.Navigation;

/// <summary>How the walkable grid is baked: its cell size and the agent it is baked for.</summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Edge of a square cell in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Obstacles grow by this much, so an agent's centre on a walkable cell keeps its body clear of them.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Height of the agent: an obstacle only blocks a cell when it reaches into this column above the ground.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>Height an agent steps up or down between neighbouring cells on flat ground.</summary>
    public float MaxStepHeight { get; set; } = 0.3f;

    /// <summary>Steepest ground, in degrees, an agent walks up.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>The largest height difference between neighbouring cells that still joins them.</summary>
    public float MaxClimb => MaxStepHeight + (CellSize * MathF.Tan(Math.Clamp(MaxSlope, 0f, 89f) * MathF.PI / 180f));
}
