using System.Numerics;

namespace Orvex.Engine.Rendering;

/// <summary>
/// What a camera sees from, taken at one moment: where it stands, where it looks, its lens and its clear colour.
/// A picture asked for during the frame is drawn later in the frame from this view, wherever the camera is by then.
/// </summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Forward,
    Vector3 Up,
    float FieldOfView,
    float NearClip,
    float FarClip,
    Color ClearColor)
{
    public static CameraView Of(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new CameraView(camera.Transform.Position, camera.Transform.Forward, camera.Transform.Up,
            camera.FieldOfView, camera.NearClip, camera.FarClip, camera.ClearColor);
    }
}
