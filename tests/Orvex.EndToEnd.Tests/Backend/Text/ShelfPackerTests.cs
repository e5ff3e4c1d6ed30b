/*
 * Checks how ShelfPacker places rectangles in rows inside a fixed area, keeping a padding between
 * them and along the edges. One test places many random sizes and compares every pair; the other
 * two use sizes small enough to work out the exact positions. A packer keeps its earlier
 * placements, so the order of the TryPlace calls decides the results.
 */
using Orvex.Engine.Raylib.Text.Glyphs;

namespace Orvex.EndToEnd.Tests.Backend.Text;

public class ShelfPackerTests
{
    [Fact]
    public void PlacedRectanglesStayInsideAndNeverOverlapOrTouch()
    {
        const int padding = 2;
        var packer = new ShelfPacker(128, 128, padding);
        var placed = new List<(int X, int Y, int W, int H)>();
        // A fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(7);

        for (int i = 0; i < 200; i++)
        {
            int w = random.Next(1, 20), h = random.Next(8, 20);
            if (packer.TryPlace(w, h, out int x, out int y))
            {
                placed.Add((x, y, w, h));
            }
        }

        // Keeps the checks below from passing merely because little was placed.
        Assert.True(placed.Count > 20);
        foreach (var (x, y, w, h) in placed)
        {
            Assert.True(x >= padding && y >= padding && x + w + padding <= 128 && y + h + padding <= 128, $"({x},{y}) {w}x{h} leaves the atlas");
        }

        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
            {
                var (ax, ay, aw, ah) = placed[a];
                var (bx, by, bw, bh) = placed[b];
                // Two rectangles are apart when a gap of at least the padding lies between them on
                // one axis; the other axis may overlap.
                bool apart = ax + aw + padding <= bx || bx + bw + padding <= ax || ay + ah + padding <= by || by + bh + padding <= ay;
                Assert.True(apart, $"{placed[a]} and {placed[b]} are closer than the padding");
            }
        }
    }

    [Fact]
    public void AFullAtlasRefusesButShortGlyphsStillUseRoomOnTallShelves()
    {
        var packer = new ShelfPacker(40, 30, 0);

        Assert.True(packer.TryPlace(20, 30, out _, out _));
        Assert.True(packer.TryPlace(10, 30, out _, out _));
        Assert.True(packer.TryPlace(10, 5, out int x, out int y)); // no room for a new shelf: goes beside the tall ones
        // The tall ones take 20 + 10 of the width, so the short one starts at x = 30 and fills the
        // row up to 40. That is why even 1x1 is refused next.
        Assert.Equal((30, 0), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
        // Padding counts on both sides: 9 + 2 * 1 = 11 does not fit in 10.
        Assert.False(new ShelfPacker(10, 10, 1).TryPlace(9, 2, out _, out _));
    }

    [Fact]
    public void GlyphsOfOneHeightFillARowBeforeStartingTheNext()
    {
        var packer = new ShelfPacker(100, 100, 1);

        packer.TryPlace(30, 20, out int x1, out int y1);
        packer.TryPlace(30, 18, out int x2, out int y2);
        packer.TryPlace(30, 20, out int x3, out int y3);
        packer.TryPlace(30, 20, out int x4, out int y4);

        // Columns advance by 30 + 1, giving 1, 32 and 63. A fourth at 94 would pass 100, so it
        // opens a row at y = 1 + 20 + 1 = 22. The 18-high glyph shares the 20-high row.
        Assert.Equal([(1, 1), (32, 1), (63, 1), (1, 22)], new[] { (x1, y1), (x2, y2), (x3, y3), (x4, y4) });
    }
}
