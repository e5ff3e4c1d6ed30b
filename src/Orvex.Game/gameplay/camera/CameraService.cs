#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Where the main camera stands and looks, for gameplay: guns shoot along its rotation, the projectile ray and the
/// melee hit check start at it, throws and swipes follow its forward direction. The main camera is the one
/// published in the meta context's <c>MainCamera</c>, else the one the engine draws the picture with, looked up at
/// each call, so the camera of an arena loaded after the core scene is the one followed. With no camera at all
/// <see cref="HasCamera"/> is false and it stands at the origin looking along +z; callers that need a real view
/// check it and skip.
/// </summary>
public sealed class CameraService
{
    private readonly RenderRegistry _render;
    private readonly Contexts? _contexts;

    public CameraService(World world, Contexts? contexts = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        _render = RenderRegistry.Of(world);
        _contexts = contexts;
    }

    /// <summary>The main camera's transform now, or null.</summary>
    public Transform? CameraTransform
    {
        get
        {
            if (_contexts?.meta.mainCamera is { value: { IsDestroyed: false } } published && published.transform is { } transform)
            {
                return transform;
            }

            return _render.ActiveCamera is { IsDestroyed: false } camera ? camera.Transform : null;
        }
    }

    public bool HasCamera => CameraTransform is not null;

    public Vector3 MainCameraPosition => CameraTransform?.Position ?? Vector3.Zero;

    public Quaternion MainCameraRotation => CameraTransform?.Rotation ?? Quaternion.Identity;

    public Vector3 CameraForward => CameraTransform?.Forward ?? Vector3.UnitZ;

    /// <summary>The forward direction with its height dropped, not normalised (zero for a camera looking straight down).</summary>
    public Vector3 CameraForward2D
    {
        get
        {
            Vector3 forward = CameraForward;
            return new Vector3(forward.X, 0f, forward.Z);
        }
    }
}
