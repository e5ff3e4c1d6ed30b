using System.Numerics;
using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering;

/// <summary>
/// How a <see cref="MeshRenderer"/> paints its mesh beyond its colour: the main texture (multiplied by the renderer's
/// colour; none is plain white), which part of it the mesh's texture coordinates show, and the depth test. The shown
/// part is <see cref="MainTextureOffset"/> + uv × <see cref="MainTextureScale"/>, in fractions of the texture, y up
/// from its bottom edge. Renderers may share a material: change a <see cref="Clone"/> to touch only one.
/// </summary>
public sealed class Material
{
    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public TextureHandle MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public DepthCompare DepthTest { get; set; } = DepthCompare.LessEqual;

    /// <summary>Lit by the scene's light and fog (true), or shown in its own colours, for glowing signs and effects.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Drawn over the finished scene, whatever stands in front.</summary>
    public bool DrawsOnTop => DepthTest == DepthCompare.Always;

    /// <summary>Where a point of the mesh at texture coordinates <paramref name="uv"/> samples the texture.</summary>
    public Vector2 TextureCoordinate(Vector2 uv) => MainTextureOffset + (uv * MainTextureScale);

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        MainTexture = MainTexture,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        DepthTest = DepthTest,
        Lit = Lit,
    };
}
