using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>Raylib's own bitmap font (printable ASCII and some Latin-1), for when no TrueType font can be loaded.</summary>
internal sealed unsafe class BuiltInGlyphFace : GlyphFace
{
    /// <summary>The bitmap font's letters stand this share of the line above the baseline.</summary>
    private const float Ascent = 0.8f;

    private readonly Font font = GetFontDefault();
    private readonly Dictionary<int, Glyph> glyphs = [];

    public override string Name => "Raylib's built-in font";

    public override float AscentShare => Ascent;

    public override Texture2D Texture => font.Texture;

    public override bool TryGetGlyph(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    public override void Add(ReadOnlySpan<int> codepoints, Span<bool> found)
    {
        float unit = 1f / font.BaseSize;
        float spacing = 0.1f; // Raylib spaces its bitmap letters by a tenth of the size
        for (int c = 0; c < codepoints.Length; c++)
        {
            found[c] = false;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                if (font.Glyphs[i].Value != codepoints[c])
                {
                    continue;
                }

                GlyphInfo info = font.Glyphs[i];
                Rectangle source = font.Recs[i];
                float advance = (info.AdvanceX > 0 ? info.AdvanceX : source.Width) * unit;
                glyphs[codepoints[c]] = new Glyph(advance + spacing, new Vector2(info.OffsetX, info.OffsetY) * unit,
                    new Vector2(source.Width, source.Height) * unit, source);
                found[c] = true;
                break;
            }
        }
    }
}
