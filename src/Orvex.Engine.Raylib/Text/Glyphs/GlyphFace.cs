using Raylib_cs;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// One font as a source of glyphs for screen text: it is asked for code points as texts need them and keeps those
/// it has in its atlas <see cref="Texture"/>.
/// </summary>
internal abstract class GlyphFace : IDisposable
{
    /// <summary>A short name for the log.</summary>
    public abstract string Name { get; }

    /// <summary>Where the baseline sits below the top of a line, as a share of the line height.</summary>
    public abstract float AscentShare { get; }

    /// <summary>The atlas the glyphs' sources point into; it can change when glyphs are added.</summary>
    public abstract Texture2D Texture { get; }

    /// <summary>
    /// Makes the glyphs of <paramref name="codepoints"/> ready to draw, setting <paramref name="found"/>[i] to whether
    /// this face has code point i. A code point that is already ready counts as found.
    /// </summary>
    public abstract void Add(ReadOnlySpan<int> codepoints, Span<bool> found);

    /// <summary>A ready glyph; false for code points not added or not in this face.</summary>
    public abstract bool TryGetGlyph(int codepoint, out Glyph glyph);

    public virtual void Dispose()
    {
    }
}
