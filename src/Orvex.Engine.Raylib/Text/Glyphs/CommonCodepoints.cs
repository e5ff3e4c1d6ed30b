namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// The characters the main font rasterizes at start, as most of the game's languages use them: printable ASCII,
/// Latin-1, Latin Extended-A and the Latin Extended-B letters of Romanian, basic Cyrillic with Ukrainian's Ґ, and
/// common punctuation and signs. Everything else is rasterized when first shown.
/// </summary>
internal static class CommonCodepoints
{
    public static readonly int[] All = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>(640);
        AddRange(codepoints, 0x20, 0x7E);
        AddRange(codepoints, 0xA0, 0x17F);
        AddRange(codepoints, 0x218, 0x21B);
        AddRange(codepoints, 0x400, 0x45F);
        AddRange(codepoints, 0x490, 0x491);
        AddRange(codepoints, 0x2010, 0x2027);
        AddRange(codepoints, 0x2030, 0x203A);
        codepoints.Add(0x20AC);
        codepoints.Add(0x2122);
        return [.. codepoints];
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            codepoints.Add(c);
        }
    }
}
