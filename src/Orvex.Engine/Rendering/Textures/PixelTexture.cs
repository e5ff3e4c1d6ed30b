using Orvex.Engine.Ui;

namespace Orvex.Engine.Rendering.Textures;

/// <summary>
/// A texture whose pixels the game fills itself (a sprite sheet, an icon, a gradient), kept in memory as 8-bit RGBA
/// with the top row first, as an image file is. A backend that draws uploads it on first use and again only when
/// <see cref="Version"/> changes, so fill it, then call <see cref="Apply"/> once. Made by <see cref="TextureLibrary.Create"/>.
/// </summary>
public sealed class PixelTexture
{
    private readonly byte[] rgba;

    internal PixelTexture(string name, TextureHandle handle)
    {
        Name = name;
        Handle = handle;
        rgba = new byte[handle.Width * handle.Height * 4];
    }

    public string Name { get; }

    /// <summary>What images, raw images and materials refer to it by.</summary>
    public TextureHandle Handle { get; }

    public int Width => Handle.Width;

    public int Height => Handle.Height;

    /// <summary>Grows by one on every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, 4 bytes each (red, green, blue, alpha), row by row from the top.</summary>
    public ReadOnlySpan<byte> Rgba => rgba;

    /// <summary>Sets the pixel in column <paramref name="x"/> of row <paramref name="y"/>, counted from the top row.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        int at = Offset(x, y);
        (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = color.ToBytes();
    }

    public Color GetPixel(int x, int y)
    {
        int at = Offset(x, y);
        return Color.FromBytes(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    /// <summary>Sets every pixel of the rectangle from (<paramref name="x"/>, <paramref name="y"/>), cut to the texture.</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        int fromX = Math.Max(0, x), toX = Math.Min(Width, x + width);
        int fromY = Math.Max(0, y), toY = Math.Min(Height, y + height);
        for (int row = fromY; row < toY; row++)
        {
            for (int column = fromX; column < toX; column++)
            {
                SetPixel(column, row, color);
            }
        }
    }

    public void Fill(Color color) => FillRect(0, 0, Width, Height, color);

    /// <summary>Marks the pixels as changed, so the backend uploads them before the next drawing.</summary>
    public void Apply() => Version++;

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{Name}' of {Width}x{Height}.");
        }

        return ((y * Width) + x) * 4;
    }
}
