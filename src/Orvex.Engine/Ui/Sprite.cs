using System.Numerics;

namespace Orvex.Engine.Ui;

/// <summary>What a sprite shows when it has no texture.</summary>
public enum SpriteShape
{
    /// <summary>A region of a texture.</summary>
    Texture,

    /// <summary>A plain rectangle in the image's colour.</summary>
    Solid,

    /// <summary>A rectangle with rounded corners (<see cref="Sprite.CornerRadius"/> pixels) in the image's colour.</summary>
    RoundedRect,

    /// <summary>An ellipse filling the rectangle, in the image's colour.</summary>
    Ellipse,
}

/// <summary>
/// A picture for images: a region of a texture with a nine-slice border, or a shape drawn without any image file.
/// Immutable; share one instance between images.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteShape shape, TextureHandle texture, Rect region, Vector4 border, float cornerRadius)
    {
        Name = name;
        Shape = shape;
        Texture = texture;
        Region = region;
        Border = border;
        CornerRadius = cornerRadius;
    }

    public string Name { get; }

    public SpriteShape Shape { get; }

    public TextureHandle Texture { get; }

    /// <summary>The sprite's pixels in its texture, y up from the texture's bottom edge; for shapes, its natural size.</summary>
    public Rect Region { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public float CornerRadius { get; }

    /// <summary>The natural size, used as the preferred size of an image showing it.</summary>
    public Vector2 Size => Region.Size;

    public static Sprite FromTexture(string name, TextureHandle texture, Vector4 border = default) =>
        new(name, SpriteShape.Texture, texture, new Rect(0, 0, texture.Width, texture.Height), border, 0);

    public static Sprite FromRegion(string name, TextureHandle texture, Rect region, Vector4 border = default) =>
        new(name, SpriteShape.Texture, texture, region, border, 0);

    public static Sprite Solid(string name, float width = 32, float height = 32) =>
        new(name, SpriteShape.Solid, default, new Rect(0, 0, width, height), Vector4.Zero, 0);

    /// <summary>A rounded rectangle; as a sliced image it keeps its corners at <paramref name="radius"/> pixels whatever its size.</summary>
    public static Sprite RoundedRect(string name, float radius, float width = 64, float height = 64) =>
        new(name, SpriteShape.RoundedRect, default, new Rect(0, 0, width, height), new Vector4(radius), radius);

    public static Sprite Ellipse(string name, float width = 64, float height = 64) =>
        new(name, SpriteShape.Ellipse, default, new Rect(0, 0, width, height), Vector4.Zero, 0);

    public override string ToString() => Name;
}
