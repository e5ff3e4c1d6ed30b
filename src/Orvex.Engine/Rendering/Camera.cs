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

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
