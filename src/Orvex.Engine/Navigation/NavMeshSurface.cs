using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Navigation;

/// <summary>
/// Bakes its scene's navigation mesh when the scene starts (on awake, once every object of the scene is built) and
/// hands it to the world's navigation; when the surface goes, so does its mesh. The boxes it bakes from: every
/// static solid box collider of the scene (one without a rigid body), an obstacle unless a
/// <see cref="NavMeshModifier"/> on its object says it is walkable or left out, and the mesh bounds of marked
/// objects that have no box collider.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private readonly List<GameObject> roots = new();
    private readonly List<NavMeshModifier> modifiers = new();
    private readonly List<BoxCollider> boxes = new();

    public NavMeshBuildSettings settings = new();

    public NavMesh? BakedMesh { get; private set; }

    protected override void Awake() => Bake();

    /// <summary>Bakes the mesh again from the scene as it stands now.</summary>
    public NavMesh Bake()
    {
        var sources = CollectSources();
        BakedMesh = NavMeshBuilder.Build(settings, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(sources));
        NavigationService.Of(World).SetMesh(BakedMesh, this);
        Log.Info($"Navigation mesh of '{GameObject.Scene?.Name}': {BakedMesh.SizeX}×{BakedMesh.SizeZ} cells of {BakedMesh.CellSize} m, {BakedMesh.WalkableCellCount} walkable, from {sources.Count} boxes.");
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
            boxes.Clear();
            root.GetComponentsInChildren(boxes);
            foreach (var box in boxes)
            {
                if (box.IsTrigger || box.AttachedRigidbody is not null)
                {
                    continue;
                }

                var kind = box.GetComponent<NavMeshModifier>()?.kind ?? NavMeshSourceKind.Obstacle;
                if (kind == NavMeshSourceKind.Ignored)
                {
                    continue;
                }

                var half = box.Size * 0.5f;
                sources.Add(NavMeshBuildSource.FromBounds(box.Center - half, box.Center + half, box.Transform.LocalToWorldMatrix, kind));
            }

            modifiers.Clear();
            root.GetComponentsInChildren(modifiers);
            foreach (var modifier in modifiers)
            {
                if (modifier.GetComponent<BoxCollider>() is null && modifier.GetComponent<MeshFilter>()?.Mesh is { } mesh)
                {
                    sources.Add(NavMeshBuildSource.FromBounds(mesh.BoundsMin, mesh.BoundsMax, modifier.Transform.LocalToWorldMatrix, modifier.kind));
                }
            }
        }

        return sources;
    }
}
