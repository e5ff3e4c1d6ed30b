using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Text.FontFiles;

/// <summary>
/// Glyphs of one font face rasterized by Raylib (stb_truetype) at a pixel height, as 8-bit coverage bitmaps with
/// their placement: offsets from the top-left of the line box (baseline at the face's ascent) and the advance.
/// Needs no window. Dispose to free the bitmaps.
/// </summary>
internal sealed unsafe class RasterizedGlyphs : IDisposable
{
    private GlyphInfo* glyphs;

    private RasterizedGlyphs(GlyphInfo* glyphs, int count)
    {
        this.glyphs = glyphs;
        Count = count;
    }

    public int Count { get; }

    public RasterizedGlyph this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            GlyphInfo* glyph = glyphs + index;
            bool grayscale = glyph->Image.Format == PixelFormat.UncompressedGrayscale;
            return new RasterizedGlyph(glyph->Value, glyph->AdvanceX, glyph->OffsetX, glyph->OffsetY,
                grayscale ? glyph->Image.Width : 0, grayscale ? glyph->Image.Height : 0, (byte*)glyph->Image.Data);
        }
    }

    public static RasterizedGlyphs Rasterize(FontFileView file, ReadOnlySpan<int> codepoints, int pixelHeight)
    {
        if (codepoints.IsEmpty)
        {
            return new RasterizedGlyphs(null, 0); // Raylib would load its default set for an empty list
        }

        fixed (int* list = codepoints)
        {
            GlyphInfo* loaded = LoadFontData(file.Data, file.Length, pixelHeight, list, codepoints.Length, FontType.Default);
            if (loaded is null)
            {
                throw new InvalidDataException($"{file.Location} could not be read as a TrueType font.");
            }

            return new RasterizedGlyphs(loaded, codepoints.Length);
        }
    }

    public void Dispose()
    {
        if (glyphs is not null)
        {
            UnloadFontData(glyphs, Count);
            glyphs = null;
        }
    }
}

/// <summary>One rasterized glyph; <see cref="Pixels"/> holds <see cref="Width"/> × <see cref="Height"/> coverage bytes.</summary>
internal readonly unsafe struct RasterizedGlyph(int codepoint, int advance, int offsetX, int offsetY, int width, int height, byte* pixels)
{
    public int Codepoint { get; } = codepoint;

    public int Advance { get; } = advance;

    public int OffsetX { get; } = offsetX;

    public int OffsetY { get; } = offsetY;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte* Pixels { get; } = pixels;

    /// <summary>The face has this glyph (Raylib reports an absent one with no advance and no bitmap).</summary>
    public bool Exists => Advance > 0 || Width > 0;
}
