namespace Orvex.Engine.Navigation;

/// <summary>How far a path goes towards its destination.</summary>
public enum NavMeshPathStatus
{
    /// <summary>It reaches the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; it ends at the reachable cell nearest to it.</summary>
    Partial,

    /// <summary>There is no path (the start is off the mesh, or no mesh is baked).</summary>
    Invalid,
}
