/*
 * Checks how GlyphFallbackChain picks a face for each character and how GlyphRunMeasure adds up
 * the advances of the glyphs it gets from the chain. The faces are FakeFace objects with a fixed
 * set of characters and one advance each, so widths can be worked out by hand and no font file is
 * needed. Prepare makes the chain call Add on its faces, which FakeFace records in Requests, and
 * later look-ups read the glyphs that Add made ready.
 */
using System.Numerics;
using Orvex.Engine.Raylib.Text.Glyphs;
using Raylib_cs;

namespace Orvex.EndToEnd.Tests.Backend.Text;

public class GlyphFallbackChainTests
{
    [Fact]
    public void EachCharacterIsDrawnWithTheFirstFaceThatHasIt()
    {
        var main = new FakeFace("main", "?A B", advance: 0.5f);
        var cjk = new FakeFace("cjk", "注意A주", advance: 1f);
        using var chain = new GlyphFallbackChain([main, cjk]);

        chain.Prepare("A 注意 주");

        // Both faces have 'A'; the earlier one in the list wins.
        Assert.Equal(0, FaceOf(chain, 'A'));
        Assert.Equal(0, FaceOf(chain, ' '));
        Assert.Equal(1, FaceOf(chain, '注'));
        Assert.Equal(1, FaceOf(chain, '주'));
        // Three characters come from the main face (A and two spaces) and three from the other:
        // 1.5 + 3 = 4.5 em, so 90 wide and 20 high at size 20.
        Assert.Equal(new Vector2((3 * 0.5f) + (3 * 1f), 1f) * 20f, GlyphRunMeasure.Measure(chain, "A 注意 주", 20f));
    }

    [Fact]
    public void FacesAreAskedOnceABatchForTheNewCharactersOfATextOnly()
    {
        var main = new FakeFace("main", "?AB ", advance: 0.5f);
        var cjk = new FakeFace("cjk", "注意", advance: 1f);
        using var chain = new GlyphFallbackChain([main, cjk], [.. "AB"]);
        // Drops what the constructor asked for while readying its initial characters, so only the
        // later calls are counted.
        main.Requests.Clear();

        chain.Prepare("注意 AB 注意");
        chain.Prepare("注意 AB");
        GlyphRunMeasure.Measure(chain, "AB 注", 10f);

        // One request holds each new character once, although the text repeats them. Neither A and
        // B nor the space is asked for again, and the second Prepare and the measuring add no
        // request.
        Assert.Equal(["注意"], main.Requests);
        Assert.Equal(["注意"], cjk.Requests);
    }

    [Fact]
    public void ACharacterNoFaceHasIsDrawnAsTheSubstituteAndAnUnknownSpaceAsASpace()
    {
        var main = new FakeFace("main", "? A", advance: 0.5f);
        using var chain = new GlyphFallbackChain([main, new FakeFace("cjk", "", 1f)]);

        // The look-up succeeds with the main face's '?' rather than failing, so a caller still has
        // something to draw.
        Assert.True(chain.TryGetGlyph('\u0E01', out int face, out Glyph thai)); // a script no face has
        Assert.True(main.TryGetGlyph('?', out Glyph question));
        Assert.Equal(0, face);
        Assert.Equal(question, thai);
        // U+3000 is the ideographic space: being white space, it falls back to the plain space and
        // not to '?'.
        Assert.True(chain.TryGetGlyph('\u3000', out _, out Glyph wideSpace));
        Assert.True(main.TryGetGlyph(' ', out Glyph space));
        Assert.Equal(space, wideSpace);
    }

    [Fact]
    public void AnAstralCharacterIsOneGlyphAndFormatCharactersTakeNoRoom()
    {
        var main = new FakeFace("main", "?AB", advance: 0.5f);
        using var chain = new GlyphFallbackChain([main]);

        Vector2 emoji = GlyphRunMeasure.Measure(chain, "A\U0001F600B", 10f);
        Vector2 joined = GlyphRunMeasure.Measure(chain, "A\u200D\u200FB", 10f);

        Assert.Equal(15f, emoji.X); // A, one '?' for the pair of surrogates, B
        // The zero-width joiner and the right-to-left mark add nothing: two letters of 0.5 em at
        // size 10 give 10.
        Assert.Equal(10f, joined.X);
        // For a format character the look-up returns false, unlike for a missing letter, which
        // gets the substitute.
        Assert.False(chain.TryGetGlyph(0x200D, out _, out _));
    }

    [Fact]
    public void LinesAreMeasuredApartAndTheWidestCounts()
    {
        using var chain = new GlyphFallbackChain([new FakeFace("main", "?AB ", advance: 0.5f)]);

        // The widest line is ABAB, 4 * 0.5 * 10 = 20. The closing line break opens a third, empty
        // line, hence the height of 30.
        Assert.Equal(new Vector2(20f, 30f), GlyphRunMeasure.Measure(chain, "AB\nABAB\n", 10f));
        Assert.Equal(new Vector2(10f * 0.5f * GlyphRunMeasure.TabSpaces, 10f), GlyphRunMeasure.Measure(chain, "\t", 10f));
        // Empty text has no height either, not that of one line.
        Assert.Equal(Vector2.Zero, GlyphRunMeasure.Measure(chain, "", 10f));
    }

    [Fact]
    public void TheFallbackFacesBaselineIsMovedOntoTheMainFacesBaseline()
    {
        using var chain = new GlyphFallbackChain([new FakeFace("main", "?", 1f, ascent: 0.8f), new FakeFace("cjk", "注", 1f, ascent: 0.88f)]);

        Assert.Equal(0f, chain.BaselineShift(0));
        // The shift is the main face's ascent share minus the fallback's, in em: 0.8 - 0.88 =
        // -0.08.
        Assert.Equal(-0.08f, chain.BaselineShift(1), 5);
    }

    private static int FaceOf(GlyphFallbackChain chain, char character)
    {
        Assert.True(chain.TryGetGlyph(character, out int face, out _));
        return face;
    }

    /// <summary>A face holding the given characters, each with the same advance, that notes what it was asked for.</summary>
    private sealed class FakeFace(string name, string characters, float advance, float ascent = 0.8f) : GlyphFace
    {
        private readonly Dictionary<int, Glyph> ready = [];

        public List<string> Requests { get; } = [];

        public override string Name => name;

        public override float AscentShare => ascent;

        public override Texture2D Texture => default;

        /// <summary>
        /// Each call leaves one entry in Requests, so a test sees how characters were batched as
        /// well as which were asked for.
        /// </summary>
        public override void Add(ReadOnlySpan<int> codepoints, Span<bool> found)
        {
            var asked = new System.Text.StringBuilder();
            for (int i = 0; i < codepoints.Length; i++)
            {
                asked.Append(char.ConvertFromUtf32(codepoints[i]));
                // The range check comes before the cast, which would otherwise wrap: 0x1F600 would
                // become 0xF600 and be looked up as another character.
                found[i] = codepoints[i] <= char.MaxValue && characters.Contains((char)codepoints[i]);
                if (found[i])
                {
                    // The code point serves as the rectangle's X, so glyphs of different
                    // characters differ even with equal advances. The comparisons with the
                    // substitute and the space depend on that.
                    ready[codepoints[i]] = new Glyph(advance, Vector2.Zero, Vector2.One, new Rectangle(codepoints[i], 0, 1, 1));
                }
            }

            Requests.Add(asked.ToString());
        }

        public override bool TryGetGlyph(int codepoint, out Glyph glyph) => ready.TryGetValue(codepoint, out glyph);
    }
}
