using System.Numerics;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Ui;

/// <summary>Where a world point appears on the screen through a perspective camera (screen pixels, y up).</summary>
public static class ScreenProjection
{
    /// <summary>
    /// The screen point of <paramref name="world"/> and its depth in front of the camera; false when it is behind
    /// the near plane. <paramref name="pixelsPerUnit"/> is how many pixels one world unit spans at that depth.
    /// </summary>
    public static bool Project(Camera camera, Vector3 world, float screenWidth, float screenHeight, out Vector2 screen, out float pixelsPerUnit)
    {
        Vector3 local = camera.Transform.InverseTransformPoint(world);
        screen = default;
        pixelsPerUnit = 0;
        if (local.Z <= camera.NearClip) return false;
        float focal = screenHeight / 2 / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        pixelsPerUnit = focal / local.Z;
        screen = new Vector2(screenWidth / 2 + local.X * pixelsPerUnit, screenHeight / 2 + local.Y * pixelsPerUnit);
        return true;
    }

    /// <summary>
    /// The ray from the camera through a viewport point (0 to 1 across and up the picture) of a picture
    /// <paramref name="aspect"/> times as wide as tall; its direction has length 1.
    /// </summary>
    public static (Vector3 Origin, Vector3 Direction) ViewportRay(Camera camera, Vector2 viewport, float aspect)
    {
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float width = aspect > 0 && float.IsFinite(aspect) ? aspect : 1f;
        var local = new Vector3((viewport.X * 2f - 1f) * tan * width, (viewport.Y * 2f - 1f) * tan, 1f);
        Vector3 direction = Vector3.Normalize(camera.Transform.TransformDirection(local));
        return (camera.Transform.Position, direction);
    }
}
