using Orvex.Engine.Raylib.Ui;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Orvex.Engine.Rendering.Camera;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// Cameras rendering into Raylib render textures (a <see cref="LoopPhase.Draw"/> hook at
/// <see cref="DrawOrder.CameraTextures"/>, so the pictures are ready before the main view and the UI that shows
/// them). The handles it gives out are marked bottom row first, so a raw image shows them the right way up.
/// Every depth asked for gets Raylib's 24-bit depth buffer. Disposing frees the textures still held.
/// </summary>
public sealed class CameraTextureRenderer : ICameraRenderer, ITexturePngWriter, ILoopHook, IDisposable
{
    private readonly SceneRenderer scene;
    private readonly CameraRenderQueue queue = new();
    private readonly Dictionary<int, RenderTexture2D> textures = new();

    public CameraTextureRenderer(SceneRenderer scene)
    {
        this.scene = scene ?? throw new ArgumentNullException(nameof(scene));
    }

    public TextureHandle CreateRenderTexture(int width, int height, int depthBits)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(depthBits);
        RenderTexture2D target = LoadRenderTexture(width, height);
        TextureHandle handle = UiTextures.ToHandle(target);
        if (!IsRenderTextureValid(target) || !queue.AddTarget(handle))
        {
            UnloadRenderTexture(target);
            throw new InvalidOperationException($"A {width}x{height} render texture could not be made.");
        }

        textures.Add(handle.Id, target);
        return handle;
    }

    public bool RenderOnce(EngineCamera camera, TextureHandle target) => queue.Request(camera, target);

    public bool WritePng(TextureHandle texture, string path)
    {
        if (!textures.TryGetValue(texture.Id, out RenderTexture2D target))
        {
            return false;
        }

        Image image = LoadImageFromTexture(target.Texture);
        try
        {
            ImageFlipVertical(ref image); // render textures are stored bottom row first
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public bool ReleaseRenderTexture(TextureHandle target)
    {
        if (!queue.RemoveTarget(target))
        {
            return false;
        }

        textures.Remove(target.Id, out RenderTexture2D texture);
        UnloadRenderTexture(texture);
        return true;
    }

    public void Run(World world)
    {
        IReadOnlyList<CameraRenderRequest> pending = queue.Pending;
        if (pending.Count == 0)
        {
            return;
        }

        RenderRegistry registry = RenderRegistry.Of(world);
        RenderSettings settings = RenderSettings.Of(world);
        for (int i = 0; i < pending.Count; i++)
        {
            CameraRenderRequest request = pending[i];
            BeginTextureMode(textures[request.Target.Id]);
            scene.DrawView(request.View, registry, settings);
            EndTextureMode();
        }

        queue.ClearPending();
    }

    public void Dispose()
    {
        foreach (RenderTexture2D texture in textures.Values)
        {
            UnloadRenderTexture(texture);
        }

        textures.Clear();
        queue.Clear();
    }
}
