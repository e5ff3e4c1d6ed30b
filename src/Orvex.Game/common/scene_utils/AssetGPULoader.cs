using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>
/// Warms up the drawing of an object (its meshes and textures reach the graphics card) by rendering it once,
/// off screen, with the camera on its own object into a small texture. Every snapshot renders into that texture.
/// </summary>
public class AssetGPULoader : Manager<AssetGPULoader>
{
    public const int TextureSize = 32;
    public const int DepthBits = 24;
    private static readonly Vector3 ViewOffset = new(0, 0, 2);

    private Camera? _camera;
    private TextureHandle _rt;
    private bool _initialized;

    public TextureHandle RenderTexture => _rt;

    /// <summary>Takes the camera and makes its texture, once.</summary>
    protected override void Initialize()
    {
        if (_initialized)
            return;
        _camera = GetComponent<Camera>();
        if (World.Services.TryGet(out ICameraSnapshots? snapshots))
            _rt = snapshots.CreateRenderTexture(TextureSize, TextureSize, DepthBits);
        _initialized = true;
    }

    public void PreLoadObject(Orvex.Engine.Scenes.GameObject? obj) => SnapshotObject(obj);

    /// <summary>Looks at the object from two units behind it along z and renders the camera into the texture.</summary>
    public void SnapshotObject(Orvex.Engine.Scenes.GameObject? obj)
    {
        Initialize();
        if (_camera == null || obj == null)
            return;
        Vector3 target = obj.Transform.Position;
        _camera.Transform.Position = target + ViewOffset;
        _camera.Transform.LookAt(target, Vector3.UnitY);
        if (_rt.IsValid && World.Services.TryGet(out ICameraSnapshots? snapshots))
            snapshots.Render(_camera, _rt);
    }
}
