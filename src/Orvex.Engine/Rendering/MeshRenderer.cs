using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh in its colour while active and enabled: lit and depth-tested,
/// or as its <see cref="Material"/> says (a texture, the part of it shown, the depth test). A tint override, while
/// set, is drawn in place of the colour without touching it, so whatever else changes the colour meanwhile (a hit
/// flash) is seen again once the override is cleared.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public Color? TintOverride { get; set; }

    /// <summary>The colour the mesh is drawn in: the tint override if set, else the colour.</summary>
    public Color DrawnColor => TintOverride ?? Color;

    /// <summary>None draws the plain, lit colour.</summary>
    public Material? Material { get; set; }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
