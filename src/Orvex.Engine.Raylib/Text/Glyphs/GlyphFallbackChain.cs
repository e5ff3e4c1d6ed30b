using System.Globalization;
using System.Text;

namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// Picks for every character the first face of the chain that has its glyph: the main font, then the fallback
/// fonts (CJK, Hangul). The choice is made once per code point, when a text first shows it, and kept; the faces
/// are asked in batches (all the new code points of a text at once). A character no face has is drawn as the
/// substitute '?' (an unknown space as a space); invisible format characters (joiners, direction marks) take no room.
/// Once the characters of a text have been seen, looking them up allocates nothing.
/// </summary>
internal sealed class GlyphFallbackChain : IDisposable
{
    public const int Substitute = '?';

    private readonly GlyphFace[] faces;
    private readonly float[] baselineShifts;
    private readonly Dictionary<int, Route> routes = [];
    private readonly List<int> pending = [];
    private readonly List<int> asked = [];
    private bool[] found = new bool[64];

    /// <param name="faces">The faces in order of preference; the chain owns and disposes them.</param>
    /// <param name="preload">
    /// Common characters to put into the main face at once if it has them, so the first texts need not wait for
    /// them; the others are looked up when shown.
    /// </param>
    public GlyphFallbackChain(IReadOnlyList<GlyphFace> faces, ReadOnlySpan<int> preload = default)
    {
        ArgumentNullException.ThrowIfNull(faces);
        if (faces.Count == 0)
        {
            throw new ArgumentException("A glyph chain needs at least one face.", nameof(faces));
        }

        this.faces = [.. faces];
        baselineShifts = new float[this.faces.Length];
        for (int i = 0; i < baselineShifts.Length; i++)
        {
            baselineShifts[i] = this.faces[0].AscentShare - this.faces[i].AscentShare;
        }

        Preload(preload);
        Prepare("? "); // the stand-ins for characters no face has
    }

    public GlyphFace Face(int index) => faces[index];

    /// <summary>How far (in line heights) glyphs of face <paramref name="index"/> move down so their baseline meets the main face's.</summary>
    public float BaselineShift(int index) => baselineShifts[index];

    /// <summary>Makes sure every character of <paramref name="text"/> has its face chosen (and its glyph ready).</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        pending.Clear();
        int i = 0;
        while (i < text.Length)
        {
            int codepoint = NextCodepoint(text, ref i);
            if (!routes.ContainsKey(codepoint) && !pending.Contains(codepoint))
            {
                pending.Add(codepoint);
            }
        }

        if (pending.Count > 0)
        {
            Resolve(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending));
        }
    }

    /// <summary>
    /// The glyph to draw for <paramref name="codepoint"/> and the index of its face; false for a character that takes
    /// no room. Characters not yet prepared are looked up first.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out int faceIndex, out Glyph glyph)
    {
        if (!routes.TryGetValue(codepoint, out Route route))
        {
            Span<int> one = [codepoint];
            Resolve(one);
            route = routes[codepoint];
        }

        faceIndex = route.Face;
        if (route.Face < 0 || !faces[route.Face].TryGetGlyph(route.Codepoint, out glyph))
        {
            glyph = default;
            return false;
        }

        return true;
    }

    /// <summary>The next code point of <paramref name="text"/> from <paramref name="index"/> (a broken surrogate reads as U+FFFD).</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int index)
    {
        Rune.DecodeFromUtf16(text[index..], out Rune rune, out int consumed);
        index += Math.Max(consumed, 1);
        return rune.Value;
    }

    public void Dispose()
    {
        foreach (GlyphFace face in faces)
        {
            face.Dispose();
        }
    }

    private void Preload(ReadOnlySpan<int> codepoints)
    {
        pending.Clear();
        foreach (int codepoint in codepoints)
        {
            if (!pending.Contains(codepoint))
            {
                pending.Add(codepoint);
            }
        }

        if (pending.Count == 0)
        {
            return;
        }

        Span<bool> flags = Flags(pending.Count);
        faces[0].Add(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending), flags);
        for (int i = 0; i < pending.Count; i++)
        {
            if (flags[i])
            {
                routes[pending[i]] = new Route(0, pending[i]);
            }
        }
    }

    /// <summary>Asks the faces in order for the code points none has been chosen for; distinct code points only.</summary>
    private void Resolve(ReadOnlySpan<int> codepoints)
    {
        asked.Clear();
        foreach (int codepoint in codepoints)
        {
            if (IsInvisible(codepoint))
            {
                routes[codepoint] = new Route(-1, codepoint);
            }
            else
            {
                asked.Add(codepoint);
            }
        }

        for (int f = 0; f < faces.Length && asked.Count > 0; f++)
        {
            Span<bool> flags = Flags(asked.Count);
            faces[f].Add(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(asked), flags);
            int kept = 0;
            for (int i = 0; i < asked.Count; i++)
            {
                if (flags[i])
                {
                    routes[asked[i]] = new Route(f, asked[i]);
                }
                else
                {
                    asked[kept++] = asked[i];
                }
            }

            asked.RemoveRange(kept, asked.Count - kept);
        }

        foreach (int codepoint in asked)
        {
            routes[codepoint] = SubstituteFor(codepoint);
        }
    }

    private Route SubstituteFor(int codepoint)
    {
        int stand = Rune.IsValid(codepoint) && Rune.IsWhiteSpace(new Rune(codepoint)) ? ' ' : Substitute;
        return stand != codepoint && routes.TryGetValue(stand, out Route route) ? route : new Route(-1, codepoint);
    }

    private static bool IsInvisible(int codepoint) =>
        codepoint is '\n' or '\r' || (Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) == UnicodeCategory.Format);

    private Span<bool> Flags(int count)
    {
        if (found.Length < count)
        {
            found = new bool[Math.Max(count, found.Length * 2)];
        }

        return found.AsSpan(0, count);
    }

    /// <summary>Which face draws a code point (-1: none, it takes no room), and as which of its code points.</summary>
    private readonly record struct Route(int Face, int Codepoint);
}
