using System.Numerics;
using System.Text;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Text;

/// <summary>
/// Screen text through a TrueType font, or Raylib's own bitmap font when none can be loaded.
/// Text is turned into UTF-8 in a reused buffer, so drawing allocates nothing once warm.
/// </summary>
public sealed unsafe class RaylibScreenText : IScreenTextRenderer, IDisposable
{
    /// <summary>Glyphs are rasterized at this height and scaled from there.</summary>
    private const int AtlasFontSize = 64;

    private readonly Font font;
    private readonly bool ownsFont;
    private byte[] utf8 = GC.AllocateArray<byte>(256, pinned: true);

    public RaylibScreenText(EngineLog log, string? fontPath)
    {
        if (fontPath is not null && TryLoad(fontPath, out font))
        {
            ownsFont = true;
            log.Info("Text font: {0}", fontPath);
        }
        else
        {
            font = GetFontDefault();
            log.Warning(fontPath is null
                ? "No TrueType font found; text uses Raylib's built-in font."
                : $"Could not load the font {fontPath}; text uses Raylib's built-in font.");
        }
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, EngineColor color)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return;
        }

        sbyte* bytes = Encode(text);
        SetTextLineSpacing((int)MathF.Ceiling(size));
        var position = new Vector2(topLeft.X, GetScreenHeight() - topLeft.Y);
        Raylib_cs.Raylib.DrawTextEx(font, bytes, position, size, Spacing(size), ToRaylib(color));
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || size <= 0f)
        {
            return Vector2.Zero;
        }

        sbyte* bytes = Encode(text);
        SetTextLineSpacing((int)MathF.Ceiling(size));
        return Raylib_cs.Raylib.MeasureTextEx(font, bytes, size, Spacing(size));
    }

    public void Dispose()
    {
        if (ownsFont)
        {
            UnloadFont(font);
        }
    }

    private static bool TryLoad(string path, out Font loaded)
    {
        int[] codepoints = GlyphSet();
        loaded = LoadFontEx(path, AtlasFontSize, codepoints, codepoints.Length);
        if (loaded.GlyphCount == 0 || loaded.Texture.Id == GetFontDefault().Texture.Id)
        {
            return false;
        }

        GenTextureMipmaps(ref loaded.Texture);
        SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
        return true;
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and Cyrillic: the scripts of the game's languages.</summary>
    private static int[] GlyphSet()
    {
        var codepoints = new List<int>(512);
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0x17F);
        AddRange(codepoints, 0x400, 0x45F);
        AddRange(codepoints, 0x2010, 0x2027);
        return [.. codepoints];
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            codepoints.Add(c);
        }
    }

    private float Spacing(float size) => ownsFont ? 0f : size / 10f;

    private sbyte* Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = GC.AllocateArray<byte>(Math.Max(needed, utf8.Length * 2), pinned: true);
        }

        int length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        fixed (byte* pointer = utf8)
        {
            // The buffer is on the pinned heap, so the pointer stays valid after this block.
            return (sbyte*)pointer;
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
