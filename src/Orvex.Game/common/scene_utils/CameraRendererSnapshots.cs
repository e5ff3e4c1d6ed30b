using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>
/// The desktop's camera snapshots: textures made and drawn by the backend's <see cref="ICameraRenderer"/>, looked
/// up when asked (the window, and so the renderer, exists only while the host runs). Without a renderer no texture
/// is made and nothing is drawn.
/// </summary>
public sealed class CameraRendererSnapshots : ICameraSnapshots
{
    private readonly World world;

    public CameraRendererSnapshots(World world)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
    }

    public TextureHandle CreateRenderTexture(int width, int height, int depthBits) =>
        world.Services.TryGet(out ICameraRenderer? renderer) ? renderer.CreateRenderTexture(width, height, depthBits) : default;

    public void Render(Camera camera, TextureHandle target)
    {
        if (target.IsValid && world.Services.TryGet(out ICameraRenderer? renderer))
        {
            renderer.RenderOnce(camera, target);
        }
    }
}
