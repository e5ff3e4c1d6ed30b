using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>Sunlight: shines along the object's forward axis, the same everywhere.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
