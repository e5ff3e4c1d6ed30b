using System.Numerics;
using System.Text;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Text.FontFiles;
using Raylib_cs;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// A TrueType face whose glyphs are rasterized when first asked for and written into a growing atlas: new glyphs
/// go into free room of the present atlas; when it is full, every glyph is rasterized again into a larger one
/// (doubling a side at a time, up to <see cref="MaxAtlasSize"/> square). So memory follows the characters actually
/// shown, which keeps a CJK font with tens of thousands of glyphs to the few hundred a game's texts use.
/// </summary>
internal sealed unsafe class TrueTypeGlyphFace : GlyphFace
{
    /// <summary>Glyphs are rasterized at this line height and scaled from there.</summary>
    public const int RasterHeight = 64;

    public const int MaxAtlasSize = 4096;

    private const int Padding = 2;
    private const int MinAtlasSize = 256;

    /// <summary>A grown atlas leaves this much more room than its glyphs need, for the glyphs still to come.</summary>
    private const float Headroom = 1.25f;

    private readonly FontFileView file;
    private readonly EngineLog log;
    private readonly Dictionary<int, Glyph> glyphs = [];

    /// <summary>Code points with a bitmap in the atlas, in the order they came, for rebuilding it.</summary>
    private readonly List<int> inked = [];

    private readonly List<int> overflow = [];
    private GlyphAtlasTexture? atlas;
    private ShelfPacker? packer;
    private bool reportedFull;

    public TrueTypeGlyphFace(FontFileView file, EngineLog log)
    {
        this.file = file ?? throw new ArgumentNullException(nameof(file));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        Name = Path.GetFileName(file.Location.Path);
    }

    public override string Name { get; }

    public override float AscentShare => file.AscentShare;

    public override Texture2D Texture => atlas?.Texture ?? default;

    public override bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    public override void Add(ReadOnlySpan<int> codepoints, Span<bool> found)
    {
        if (found.Length < codepoints.Length)
        {
            throw new ArgumentException("There must be a found flag for every code point.", nameof(found));
        }

        overflow.Clear();
        bool wrote = false;
        using (RasterizedGlyphs raster = RasterizedGlyphs.Rasterize(file, codepoints, RasterHeight))
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                RasterizedGlyph glyph = raster[i];
                found[i] = glyph.Exists || glyphs.ContainsKey(codepoints[i]);
                if (!glyph.Exists || glyphs.ContainsKey(glyph.Codepoint))
                {
                    continue;
                }

                if (!HasInk(glyph))
                {
                    glyphs[glyph.Codepoint] = Glyph.Blank(glyph.Advance / (float)RasterHeight);
                }
                else if (packer is not null && atlas is not null && packer.TryPlace(glyph.Width, glyph.Height, out int x, out int y))
                {
                    atlas.Write(x, y, glyph.Width, glyph.Height, glyph.Pixels);
                    Place(glyph, x, y);
                    inked.Add(glyph.Codepoint);
                    wrote = true;
                }
                else if (!overflow.Contains(glyph.Codepoint))
                {
                    overflow.Add(glyph.Codepoint);
                }
            }
        }

        if (overflow.Count > 0)
        {
            Grow(codepoints, found);
        }
        else if (wrote)
        {
            atlas!.RefreshMipmaps();
        }
    }

    public override void Dispose()
    {
        atlas?.Dispose();
        atlas = null;
        file.Dispose();
    }

    private static bool HasInk(in RasterizedGlyph glyph) =>
        glyph.Width > 0 && glyph.Height > 0 && !(Rune.IsValid(glyph.Codepoint) && Rune.IsWhiteSpace(new Rune(glyph.Codepoint)));

    /// <summary>Rasterizes the atlas's glyphs and the overflow again into a new atlas large enough for all of them.</summary>
    private void Grow(ReadOnlySpan<int> requested, Span<bool> found)
    {
        int keep = inked.Count;
        inked.AddRange(overflow);
        using RasterizedGlyphs raster = RasterizedGlyphs.Rasterize(file, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(inked), RasterHeight);
        var positions = new (int X, int Y)[raster.Count];
        if (!TryChooseSize(raster, positions, out ShelfPacker? sized))
        {
            // Even the largest atlas cannot take them all: keep what is there and leave the newcomers out.
            inked.RemoveRange(keep, inked.Count - keep);
            MarkMissing(requested, found);
            if (!reportedFull)
            {
                reportedFull = true;
                log.Warning("The glyph atlas of {0} is full ({1} glyphs); further characters of it are drawn as '?'.", Name, keep);
            }

            return;
        }

        GlyphAtlasTexture grown = GlyphAtlasTexture.Create(sized.Width, sized.Height, pixels =>
        {
            for (int i = 0; i < raster.Count; i++)
            {
                RasterizedGlyph glyph = raster[i];
                pixels.Blit(positions[i].X, positions[i].Y, glyph.Width, glyph.Height, glyph.Pixels);
            }
        });

        atlas?.Dispose();
        atlas = grown;
        packer = sized;
        for (int i = 0; i < raster.Count; i++)
        {
            Place(raster[i], positions[i].X, positions[i].Y);
        }

        log.Info("Glyph atlas of {0}: {1}x{2} for {3} glyphs.", Name, sized.Width, sized.Height, inked.Count);
    }

    /// <summary>
    /// Packs all of <paramref name="raster"/> into the smallest atlas (doubling width, then height) that has
    /// headroom, or failing that into the largest; false when even that is too small.
    /// </summary>
    private static bool TryChooseSize(RasterizedGlyphs raster, (int X, int Y)[] positions, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ShelfPacker? packer)
    {
        long area = 0;
        for (int i = 0; i < raster.Count; i++)
        {
            RasterizedGlyph glyph = raster[i];
            area += (long)(glyph.Width + Padding) * (glyph.Height + Padding);
        }

        int width = MinAtlasSize, height = MinAtlasSize;
        packer = null;
        while (width * (long)height < area * Headroom || !TryPack(raster, width, height, positions, out packer))
        {
            if (width == MaxAtlasSize && height == MaxAtlasSize)
            {
                return TryPack(raster, width, height, positions, out packer); // all that fits, without headroom
            }

            if (width <= height)
            {
                width *= 2;
            }
            else
            {
                height *= 2;
            }
        }

        return true;
    }

    private static bool TryPack(RasterizedGlyphs raster, int width, int height, (int X, int Y)[] positions, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ShelfPacker? packer)
    {
        packer = new ShelfPacker(width, height, Padding);
        for (int i = 0; i < raster.Count; i++)
        {
            RasterizedGlyph glyph = raster[i];
            if (!packer.TryPlace(glyph.Width, glyph.Height, out positions[i].X, out positions[i].Y))
            {
                packer = null;
                return false;
            }
        }

        return true;
    }

    private void Place(in RasterizedGlyph glyph, int x, int y)
    {
        const float unit = 1f / RasterHeight;
        glyphs[glyph.Codepoint] = new Glyph(
            glyph.Advance * unit,
            new Vector2(glyph.OffsetX, glyph.OffsetY) * unit,
            new Vector2(glyph.Width, glyph.Height) * unit,
            new Rectangle(x, y, glyph.Width, glyph.Height));
    }

    private void MarkMissing(ReadOnlySpan<int> requested, Span<bool> found)
    {
        for (int i = 0; i < requested.Length; i++)
        {
            if (overflow.Contains(requested[i]))
            {
                found[i] = false;
            }
        }
    }
}
