using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>
/// A perspective view from the object's position along its forward axis. Of the enabled cameras, the one with the
/// highest <see cref="Depth"/> draws the picture.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color ClearColor { get; set; } = new(0.62f, 0.70f, 0.80f);

    public float Depth { get; set; }

    /// <summary>
    /// The direction from the camera's position through a point of the picture, in pixels from its top left, for a
    /// picture of the given size (a click on the screen: what lies under the pointer lies along it).
    /// </summary>
    public Vector3 ScreenPointToDirection(Vector2 point, Vector2 screenSize)
    {
        float x = screenSize.X > 0f ? point.X / screenSize.X * 2f - 1f : 0f;
        float y = screenSize.Y > 0f ? 1f - point.Y / screenSize.Y * 2f : 0f;
        float aspect = screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;
        float halfHeight = MathF.Tan(FieldOfView * (MathF.PI / 360f));
        Transform view = Transform;
        return Vector3.Normalize(view.Forward + view.Right * (x * halfHeight * aspect) + view.Up * (y * halfHeight));
    }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
