using System.Numerics;

namespace Orvex.Engine.Navigation;

/// <summary>What a piece of static geometry is to the navigation bake.</summary>
public enum NavMeshSourceKind
{
    /// <summary>Its top face is ground to walk on (floors, ramps, platforms).</summary>
    Walkable,

    /// <summary>It stands in the way (walls, pillars, crates); inflated by the agent radius.</summary>
    Obstacle,

    /// <summary>Left out of the bake: it moves out of the way (a door that opens).</summary>
    Ignored,
}

/// <summary>
/// One box of static geometry for the bake: a box of <see cref="Size"/> centred on the local origin, placed in the
/// world by <see cref="LocalToWorld"/> (rotation and scale included, so ramps are tilted boxes).
/// </summary>
public readonly record struct NavMeshBuildSource(Matrix4x4 LocalToWorld, Vector3 Size, NavMeshSourceKind Kind)
{
    /// <summary>A box from a mesh's local bounds under an object's world matrix.</summary>
    public static NavMeshBuildSource FromBounds(Vector3 boundsMin, Vector3 boundsMax, Matrix4x4 localToWorld, NavMeshSourceKind kind)
    {
        var centre = (boundsMin + boundsMax) * 0.5f;
        return new NavMeshBuildSource(Matrix4x4.CreateTranslation(centre) * localToWorld, boundsMax - boundsMin, kind);
    }
}
