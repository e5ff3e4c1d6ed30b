#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Rendering;

namespace Orvex;

/// <summary>
/// Where the main camera stands and looks, for gameplay: guns shoot along its rotation, the projectile ray and the
/// melee hit check start at it, throws and swipes follow its forward direction. The main camera is the one the
/// engine draws the picture with, read at each call, so the camera of an arena loaded after the core scene is the
/// one followed; with no camera at all it stands at the origin looking along +z.
/// </summary>
public sealed class CameraService
{
    private readonly RenderRegistry _render;

    public CameraService(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _render = RenderRegistry.Of(world);
    }

    public Vector3 MainCameraPosition => Main?.Transform.Position ?? Vector3.Zero;

    public Quaternion MainCameraRotation => Main?.Transform.Rotation ?? Quaternion.Identity;

    public Vector3 CameraForward => Main?.Transform.Forward ?? Vector3.UnitZ;

    /// <summary>The forward direction with its height dropped, not normalised (zero for a camera looking straight down).</summary>
    public Vector3 CameraForward2D
    {
        get
        {
            Vector3 forward = CameraForward;
            return new Vector3(forward.X, 0f, forward.Z);
        }
    }

    private Camera? Main => _render.ActiveCamera is { IsDestroyed: false } camera ? camera : null;
}
