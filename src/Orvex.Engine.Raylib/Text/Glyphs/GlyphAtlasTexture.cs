using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// A glyph atlas on the GPU in Raylib's font format (grey-alpha: white with the coverage as alpha), mipmapped and
/// filtered trilinearly so that glyphs rasterized large stay smooth when drawn small. Glyph bitmaps are written
/// into it in place; call <see cref="RefreshMipmaps"/> after a round of writes.
/// </summary>
internal sealed unsafe class GlyphAtlasTexture : IDisposable
{
    private const int BytesPerPixel = 2;

    private Texture2D texture;
    private byte[] staging = GC.AllocateArray<byte>(128 * 128 * BytesPerPixel, pinned: true);

    private GlyphAtlasTexture(Texture2D texture)
    {
        this.texture = texture;
    }

    public Texture2D Texture => texture;

    public int Width => texture.Width;

    public int Height => texture.Height;

    /// <summary>An empty atlas; <paramref name="fill"/> may write coverage bitmaps into it before it goes to the GPU.</summary>
    public static GlyphAtlasTexture Create(int width, int height, Action<AtlasPixels>? fill = null)
    {
        nuint bytes = (nuint)width * (nuint)height * BytesPerPixel;
        byte* pixels = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(bytes);
        try
        {
            var image = new AtlasPixels(pixels, width, height);
            image.Clear();
            fill?.Invoke(image);
            uint id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedGrayAlpha, 1);
            if (id == 0)
            {
                throw new InvalidOperationException($"The GPU refused a {width}x{height} glyph atlas.");
            }

            var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
            return new GlyphAtlasTexture(texture);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(pixels);
        }
    }

    /// <summary>Writes a coverage bitmap at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Write(int x, int y, int width, int height, byte* coverage)
    {
        int needed = width * height * BytesPerPixel;
        if (needed == 0)
        {
            return;
        }

        if (staging.Length < needed)
        {
            staging = GC.AllocateArray<byte>(needed, pinned: true);
        }

        fixed (byte* target = staging)
        {
            new AtlasPixels(target, width, height).Blit(0, 0, width, height, coverage);
            UpdateTextureRec(texture, new Rectangle(x, y, width, height), target);
        }
    }

    public void RefreshMipmaps() => GenTextureMipmaps(ref texture);

    /// <summary>Frees the texture once what is queued to draw with it has been drawn.</summary>
    public void Dispose()
    {
        if (texture.Id == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        UnloadTexture(texture);
        texture = default;
    }
}

/// <summary>Grey-alpha pixels of an atlas in memory, before or while they go to the GPU.</summary>
internal readonly unsafe struct AtlasPixels(byte* pixels, int width, int height)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Transparent white everywhere, so filtering at glyph edges fades the alpha without darkening the colour.</summary>
    public void Clear()
    {
        var all = new Span<ushort>(pixels, width * height);
        all.Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
    }

    public void Blit(int x, int y, int glyphWidth, int glyphHeight, byte* coverage)
    {
        if (x < 0 || y < 0 || x + glyphWidth > width || y + glyphHeight > height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "The glyph does not lie inside the atlas.");
        }

        for (int row = 0; row < glyphHeight; row++)
        {
            byte* target = pixels + ((((y + row) * width) + x) * 2);
            byte* source = coverage + (row * glyphWidth);
            for (int column = 0; column < glyphWidth; column++)
            {
                target[column * 2] = 255;
                target[(column * 2) + 1] = source[column];
            }
        }
    }
}
