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
}
