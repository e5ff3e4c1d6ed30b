#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Where the main camera is and where it looks, for the features that aim along the view: the camera published in
/// the meta context's <c>MainCamera</c>, else the engine's active camera, looked up afresh on every use (so a
/// camera that comes with an arena is followed). With no camera at all <see cref="HasCamera"/> is false, the
/// position and directions read zero and the rotation identity; callers check it and skip.
/// </summary>
public class CameraService
{
    private readonly Contexts _contexts;
    private readonly World? _world;

    public CameraService(Contexts contexts, World world)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _world = world;
    }

    /// <summary>The transform of the main camera now, or null.</summary>
    public Transform? CameraTransform
    {
        get
        {
            var published = _contexts.meta.mainCamera;
            if (published?.transform is { } transform && !transform.IsDestroyed)
            {
                return transform;
            }

            return _world is null ? null : RenderRegistry.Of(_world).ActiveCamera?.Transform;
        }
    }

    public bool HasCamera => CameraTransform is not null;

    public Vector3 MainCameraPosition => CameraTransform?.Position ?? Vector3.Zero;

    public Quaternion MainCameraRotation => CameraTransform?.Rotation ?? Quaternion.Identity;

    public Vector3 CameraForward => CameraTransform?.Forward ?? Vector3.Zero;

    /// <summary>The forward direction with its height dropped; not normalised, so looking straight down gives zero.</summary>
    public Vector3 CameraForward2D
    {
        get
        {
            var forward = CameraForward;
            return new Vector3(forward.X, 0f, forward.Z);
        }
    }
}
