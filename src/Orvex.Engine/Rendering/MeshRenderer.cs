using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh in its colour while active and enabled: lit and depth-tested,
/// or as its <see cref="Material"/> says (a texture, the part of it shown, the depth test).
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>None draws the plain, lit colour.</summary>
    public Material? Material { get; set; }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
