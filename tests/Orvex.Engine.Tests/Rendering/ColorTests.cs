/*
 * Checks colour conversion from hex text to bytes, the refusal of malformed text, and clamping in
 * ToBytes and Lerp.
 */
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("10203040", 16, 32, 48, 64)]
    public void HexColoursRoundTripToBytes(string hex, int r, int g, int b, int a)
    {
        // Six digits leave alpha at 255; with eight, the last pair is alpha, so 40 gives 64.
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex).ToBytes());
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    public void MalformedHexIsRejected(string hex)
    {
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Fact]
    public void BytesAreClampedAndLerpStopsAtTheEnds()
    {
        // 0.5 · 255 = 127.5 comes out as 128, and the alpha left out counts as 1.
        Assert.Equal(((byte)255, (byte)0, (byte)128, (byte)255), new Color(2f, -1f, 0.5f).ToBytes());
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 3f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Color.Lerp(Color.Black, Color.White, 0.5f));
    }
}
