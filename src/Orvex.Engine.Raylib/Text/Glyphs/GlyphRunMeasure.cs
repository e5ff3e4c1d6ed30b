using System.Numerics;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>The size text covers when drawn through a glyph chain: the widest line by the glyphs' advances, one line height per line.</summary>
internal static class GlyphRunMeasure
{
    /// <summary>A tab moves on as far as this many spaces.</summary>
    public const int TabSpaces = 4;

    public static Vector2 Measure(GlyphFallbackChain chain, ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return Vector2.Zero;
        }

        chain.Prepare(text);
        float widest = 0f, line = 0f;
        int lines = 1;
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = GlyphFallbackChain.NextCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }

            line += Advance(chain, codepoint) * size;
        }

        return new Vector2(MathF.Max(widest, line), lines * size);
    }

    /// <summary>How far the pen moves for <paramref name="codepoint"/>, in line heights.</summary>
    public static float Advance(GlyphFallbackChain chain, int codepoint)
    {
        if (codepoint == '\t')
        {
            return chain.TryGetGlyph(' ', out _, out Glyph space) ? space.Advance * TabSpaces : 0f;
        }

        return chain.TryGetGlyph(codepoint, out _, out Glyph glyph) ? glyph.Advance : 0f;
    }
}
