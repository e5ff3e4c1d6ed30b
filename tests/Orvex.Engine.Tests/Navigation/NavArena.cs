/*
 * Collects boxes through chained calls and bakes them into a NavMesh, so that a test can describe
 * its arena in a line or two. Ground and Wall differ only in the kind they pass on, and an arena
 * can be extended and baked again after a Bake.
 */
using System.Numerics;
using Orvex.Engine.Navigation;

namespace Orvex.Engine.Tests.Navigation;

/// <summary>Small arenas of boxes for the bake: a floor, walls and ramps, placed by centre and size.</summary>
internal sealed class NavArena
{
    private readonly List<NavMeshBuildSource> sources = new();

    public NavMeshBuildSettings Settings { get; } = new() { CellSize = 0.5f, AgentRadius = 0.4f };

    /// <summary>
    /// The box is 0.1 thick and centred at -0.05, which puts its top at y = 0.
    /// </summary>
    public static NavArena Floor(float width = 20f, float depth = 20f) => new NavArena().Ground(new Vector3(0f, -0.05f, 0f), new Vector3(width, 0.1f, depth));

    public NavArena Ground(Vector3 centre, Vector3 size, Quaternion? rotation = null) => Add(centre, size, rotation, NavMeshSourceKind.Walkable);

    public NavArena Wall(Vector3 centre, Vector3 size, Quaternion? rotation = null) => Add(centre, size, rotation, NavMeshSourceKind.Obstacle);

    public NavMesh Bake() => NavMeshBuilder.Build(Settings, sources.ToArray());

    private NavArena Add(Vector3 centre, Vector3 size, Quaternion? rotation, NavMeshSourceKind kind)
    {
        // Row vectors apply the left matrix first: the box turns about its own centre and is then
        // moved. Swapped, it would swing around the world origin.
        var matrix = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre);
        sources.Add(new NavMeshBuildSource(matrix, size, kind));
        return this;
    }
}
