using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Text.FontFiles;
using Orvex.Engine.Raylib.Text.Glyphs;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Text;

/// <summary>
/// Screen text through a TrueType main font (Raylib's own bitmap font when none can be loaded) and fallback fonts
/// for the scripts it lacks (CJK and Hangul, found through fontconfig). Each character is drawn with the first
/// font that has it. The main font's common characters (Latin with its extensions, Cyrillic, punctuation) are
/// rasterized at start; every other glyph when a text first shows it, into its font's growing atlas, so a CJK
/// font costs only the characters the game shows. Drawing a text whose characters have been seen allocates nothing.
/// </summary>
public sealed class RaylibScreenText : IScreenTextRenderer, IDisposable
{
    private readonly GlyphFallbackChain chain;

    /// <summary>The main font at <paramref name="fontPath"/> with the fallback fonts fontconfig has for <see cref="SystemFontLocator.FallbackLanguages"/>.</summary>
    public RaylibScreenText(EngineLog log, string? fontPath)
        : this(log, fontPath, FindFallbackFonts(log, fontPath))
    {
    }

    /// <summary>The main font at <paramref name="fontPath"/> (null: Raylib's font) and the given fallback fonts, in order.</summary>
    public RaylibScreenText(EngineLog log, string? fontPath, IReadOnlyList<FontFileLocation> fallbackFonts)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(fallbackFonts);
        var faces = new List<GlyphFace>();
        TrueTypeGlyphFace? main = fontPath is null ? null : TryOpenFace(log, new FontFileLocation(fontPath), "the main font");
        if (main is not null)
        {
            faces.Add(main);
            log.Info("Text font: {0}", fontPath);
        }
        else
        {
            faces.Add(new BuiltInGlyphFace());
            log.Warning(fontPath is null
                ? "No TrueType font found; text uses Raylib's built-in font."
                : $"Could not load the font {fontPath}; text uses Raylib's built-in font.");
        }

        foreach (FontFileLocation fallback in fallbackFonts)
        {
            if (TryOpenFace(log, fallback, "a fallback font") is { } face)
            {
                faces.Add(face);
            }
        }

        chain = new GlyphFallbackChain(faces, main is null ? default : CommonCodepoints.All);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, EngineColor color)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return;
        }

        chain.Prepare(text);
        Raylib_cs.Color tint = ToRaylib(color);
        float left = topLeft.X;
        var pen = new Vector2(left, GetScreenHeight() - topLeft.Y);
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = GlyphFallbackChain.NextCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                pen = new Vector2(left, pen.Y + size);
                continue;
            }

            if (codepoint == '\t')
            {
                pen.X += GlyphRunMeasure.Advance(chain, codepoint) * size;
            }
            else if (chain.TryGetGlyph(codepoint, out int face, out Glyph glyph))
            {
                if (glyph.HasInk)
                {
                    Vector2 offset = glyph.Offset + new Vector2(0f, chain.BaselineShift(face));
                    var target = new Rectangle(pen + (offset * size), glyph.Size * size);
                    DrawTexturePro(chain.Face(face).Texture, glyph.Source, target, Vector2.Zero, 0f, tint);
                }

                pen.X += glyph.Advance * size;
            }
        }
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size) => GlyphRunMeasure.Measure(chain, text, size);

    public void Dispose() => chain.Dispose();

    /// <summary>Distinct fonts for the fallback languages, apart from the main font; one info line when there is none for CJK and Hangul.</summary>
    private static List<FontFileLocation> FindFallbackFonts(EngineLog log, string? mainFontPath)
    {
        var fonts = new List<FontFileLocation>();
        bool cjk = false;
        foreach (string language in SystemFontLocator.FallbackLanguages)
        {
            if (SystemFontLocator.FindForLanguage(language) is not { } font)
            {
                continue;
            }

            cjk |= language != "ar";
            if (font.Path != mainFontPath && !fonts.Contains(font))
            {
                fonts.Add(font);
            }
        }

        if (!cjk)
        {
            log.Info("No font for Chinese, Japanese or Korean found through fontconfig; those characters are drawn as '?'.");
        }

        return fonts;
    }

    /// <summary>Maps the font and checks that Raylib can read it; null (with a warning) when it cannot.</summary>
    private static TrueTypeGlyphFace? TryOpenFace(EngineLog log, FontFileLocation location, string role)
    {
        FontFileView? file = null;
        try
        {
            file = FontFileView.Open(location);
            using (RasterizedGlyphs.Rasterize(file, [' '], 8))
            {
            }

            return new TrueTypeGlyphFace(file, log);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            file?.Dispose();
            log.Warning("Could not use {0} as {1}: {2}", location, role, exception.Message);
            return null;
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
