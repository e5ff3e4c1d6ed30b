using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Navigation;

/// <summary>
/// The world's navigation: the baked mesh of the current arena (none until a surface bakes one), the path search
/// over it, nearest-point sampling and the agents that walk it. With gizmos on, it draws the mesh's walkable cells
/// and every agent's remaining path after the frame's late updates.
/// </summary>
public sealed class NavigationService
{
    private readonly List<NavMeshAgent> agents = new();
    private readonly GizmoDrawer gizmos;
    private NavMeshPathfinder? pathfinder;
    private object? owner;

    private NavigationService(World world)
    {
        gizmos = DebugDraw.Of(world).Gizmos;
        world.Loop.AddHook(LoopPhase.LateFrame, new OverlayHook(this));
    }

    /// <summary>The world's navigation, made on first use.</summary>
    public static NavigationService Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out NavigationService? navigation))
        {
            navigation = new NavigationService(world);
            world.Services.Set(navigation);
        }

        return navigation;
    }

    /// <summary>The mesh agents walk on, or none.</summary>
    public NavMesh? Mesh => pathfinder?.Mesh;

    /// <summary>The path search over <see cref="Mesh"/>, or none.</summary>
    public NavMeshPathfinder? Pathfinder => pathfinder;

    /// <summary>Agents that are enabled, in the order they were enabled.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Makes <paramref name="mesh"/> the one agents walk on; <paramref name="by"/> names who may take it away again.</summary>
    public void SetMesh(NavMesh mesh, object? by = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        pathfinder = new NavMeshPathfinder(mesh);
        owner = by;
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].OnMeshChanged();
        }
    }

    /// <summary>Drops the mesh when <paramref name="by"/> set it (or when nothing names its owner).</summary>
    public void ClearMesh(object? by = null)
    {
        if (owner is not null && !ReferenceEquals(owner, by))
        {
            return;
        }

        pathfinder = null;
        owner = null;
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].OnMeshChanged();
        }
    }

    /// <summary>
    /// The nearest point of the mesh within <paramref name="maxDistance"/> of <paramref name="point"/>; no hit without a mesh.
    /// The mesh has one area, so <paramref name="areaMask"/> is accepted for every value.
    /// </summary>
    public NavMeshHit SamplePosition(Vector3 point, float maxDistance, int areaMask = AllAreas) =>
        pathfinder?.Mesh.SamplePosition(point, maxDistance) ?? default;

    public const int AllAreas = -1;

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent))
        {
            agents.Add(agent);
        }
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    private void DrawOverlay()
    {
        if (!gizmos.Enabled || pathfinder is null)
        {
            return;
        }

        var mesh = pathfinder.Mesh;
        var half = mesh.CellSize * 0.45f;
        gizmos.Color = new Color(0.2f, 0.8f, 1f, 1f);
        for (var cell = 0; cell < mesh.CellCount; cell++)
        {
            if (!mesh.IsWalkable(cell))
            {
                continue;
            }

            var c = mesh.CellCentre(cell) + new Vector3(0f, 0.03f, 0f);
            gizmos.DrawLine(c + new Vector3(-half, 0f, -half), c + new Vector3(half, 0f, half));
        }

        gizmos.Color = new Color(1f, 0.85f, 0.1f, 1f);
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].DrawPath(gizmos);
        }
    }

    private sealed class OverlayHook(NavigationService navigation) : ILoopHook
    {
        public void Run(World world) => navigation.DrawOverlay();
    }
}
