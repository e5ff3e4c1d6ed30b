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

    /// <summary>
    /// Fills <paramref name="into"/> with the cameras that draw on the window this frame, in drawing order: lowest
    /// depth first (the earlier enabled first among equals), starting from the last one that covers the whole window,
    /// since everything under it is hidden. Cameras whose viewport has no area are left out.
    /// </summary>
    public void GetScreenCameras(List<Camera> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        int firstShown = 0;
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (!(camera.Viewport.Width > 0f) || !(camera.Viewport.Height > 0f))
            {
                continue;
            }

            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            into.Insert(at, camera);
        }

        for (int i = into.Count - 1; i >= 0; i--)
        {
            if (into[i].CoversWindow)
            {
                firstShown = i;
                break;
            }
        }

        into.RemoveRange(0, firstShown);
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
