using System.Numerics;
using Orvex.Engine.Rendering;
using Raylib_cs;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>The Raylib camera of an engine view: the world's z mirrored into Raylib's right-handed space.</summary>
internal static class RaylibCamera
{
    public static Camera3D From(in CameraView camera)
    {
        Vector3 eye = MirrorZ.Point(camera.Position);
        return new Camera3D
        {
            Position = eye,
            Target = eye + MirrorZ.Direction(camera.Forward),
            Up = MirrorZ.Direction(camera.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>
    /// Replaces the projection that BeginMode3D set from the whole target's aspect with one of
    /// <paramref name="aspect"/>, for a view drawn into part of the target. Call between BeginMode3D and EndMode3D.
    /// </summary>
    public static void LoadProjection(in CameraView camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        double top = camera.NearClip * Math.Tan(camera.FieldOfView * 0.5 * Math.PI / 180.0);
        double right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
