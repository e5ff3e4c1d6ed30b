using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>Draws the object's <see cref="MeshFilter"/> mesh, lit, in one material colour, while active and enabled.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Color Color { get; set; } = Color.White;

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
