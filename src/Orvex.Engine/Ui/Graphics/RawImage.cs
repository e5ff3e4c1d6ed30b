namespace Orvex.Engine.Ui.Graphics;

/// <summary>Draws a texture (an image or a render texture) directly, showing its <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    public TextureHandle Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions of its size, y up from its bottom edge.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
