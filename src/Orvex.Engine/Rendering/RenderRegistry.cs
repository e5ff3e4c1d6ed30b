namespace Orvex.Engine.Rendering;

/// <summary>
/// The mesh renderers, cameras and directional lights that are active and enabled, held as a world service.
/// Each component adds itself on enable and leaves on disable, so a renderer walks short lists instead of the scenes.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> meshRenderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<DirectionalLight> lights = [];

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<DirectionalLight> DirectionalLights => lights;

    /// <summary>The world's registry, made on first use.</summary>
    public static RenderRegistry Of(World world)
    {
        if (!world.Services.TryGet(out RenderRegistry? registry))
        {
            registry = new RenderRegistry();
            world.Services.Set(registry);
        }

        return registry;
    }

    /// <summary>The camera that draws the picture: the enabled one with the highest depth (the latest enabled on a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (best is null || cameras[i].Depth >= best.Depth)
                {
                    best = cameras[i];
                }
            }

            return best;
        }
    }

    /// <summary>The light of the scene: the first enabled directional light, or null.</summary>
    public DirectionalLight? MainLight => lights.Count > 0 ? lights[0] : null;

    internal void Add(MeshRenderer renderer) => meshRenderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => RemoveSwap(meshRenderers, renderer);
    internal void Add(Camera camera) => cameras.Add(camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);
    internal void Add(DirectionalLight light) => lights.Add(light);
    internal void Remove(DirectionalLight light) => lights.Remove(light);

    /// <summary>Drawing order of mesh renderers does not matter, so removal swaps the last one in.</summary>
    private static void RemoveSwap(List<MeshRenderer> list, MeshRenderer item)
    {
        int index = list.IndexOf(item);
        if (index >= 0)
        {
            int last = list.Count - 1;
            list[index] = list[last];
            list.RemoveAt(last);
        }
    }
}
