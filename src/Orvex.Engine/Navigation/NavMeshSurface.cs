using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Navigation;

/// <summary>
/// Bakes its scene's navigation mesh when the scene starts (on awake, once every object of the scene is built) from
/// the scene's active objects marked with a <see cref="NavMeshModifier"/> and drawn with a mesh, and hands it to the
/// world's navigation; when the surface goes, so does its mesh.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private readonly List<GameObject> roots = new();
    private readonly List<NavMeshModifier> modifiers = new();

    public NavMeshBuildSettings settings = new();

    public NavMesh? BakedMesh { get; private set; }

    protected override void Awake() => Bake();

    /// <summary>Bakes the mesh again from the scene as it stands now.</summary>
    public NavMesh Bake()
    {
        var sources = CollectSources();
        BakedMesh = NavMeshBuilder.Build(settings, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(sources));
        NavigationService.Of(World).SetMesh(BakedMesh, this);
        Log.Info($"NavigationService mesh of '{GameObject.Scene?.Name}': {BakedMesh.SizeX}×{BakedMesh.SizeZ} cells of {BakedMesh.CellSize} m, {BakedMesh.WalkableCellCount} walkable, from {sources.Count} boxes.");
        return BakedMesh;
    }

    protected override void OnDestroy()
    {
        if (BakedMesh is not null)
        {
            NavigationService.Of(World).ClearMesh(this);
        }
    }

    private List<NavMeshBuildSource> CollectSources()
    {
        var sources = new List<NavMeshBuildSource>();
        roots.Clear();
        GameObject.Scene?.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            modifiers.Clear();
            root.GetComponentsInChildren(modifiers);
            foreach (var modifier in modifiers)
            {
                if (modifier.GetComponent<MeshFilter>()?.Mesh is { } mesh)
                {
                    sources.Add(NavMeshBuildSource.FromBounds(mesh.BoundsMin, mesh.BoundsMax, modifier.Transform.LocalToWorldMatrix, modifier.kind));
                }
            }
        }

        return sources;
    }
}
