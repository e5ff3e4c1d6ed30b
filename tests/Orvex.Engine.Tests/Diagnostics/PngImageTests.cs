/*
 * Checks PngImage against a tiny PNG built in memory. The test supplies rows that are already
 * filtered, Encode wraps them in a signature and the IHDR, IDAT and IEND chunks, and WriteChunk
 * lays out one chunk. The decoder has to undo the row filters to give the expected RGBA values.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvex.Engine.Tests.Diagnostics;

public class PngImageTests
{
    [Fact]
    public void FilteredRowsDecodeToTheirPixels()
    {
        // 2x3 RGB: row 0 unfiltered, row 1 "Sub" (left neighbour), row 2 "Up" (row above).
        byte[] raw =
        [
            0, 10, 20, 30, 40, 50, 60,
            1, 1, 2, 3, 5, 5, 5,
            2, 0, 0, 0, 1, 1, 1,
        ];
        PngImage image = PngImage.Decode(Encode(2, 3, raw));

        Assert.Equal((2, 3), (image.Width, image.Height));
        Assert.Equal(0x0A141EFFu, image.PixelAt(0, 0));
        Assert.Equal(0x28323CFFu, image.PixelAt(1, 0));
        Assert.Equal(0x010203FFu, image.PixelAt(0, 1));
        // Sub adds the pixel to the left: 5, 5, 5 plus 1, 2, 3 gives 6, 7, 8. Row 2 then adds 1,
        // 1, 1 to that through Up and gives 7, 8, 9. Alpha is FF because the data has no alpha
        // channel.
        Assert.Equal(0x060708FFu, image.PixelAt(1, 1));
        Assert.Equal(0x010203FFu, image.PixelAt(0, 2));
        Assert.Equal(0x070809FFu, image.PixelAt(1, 2));
    }

    [Fact]
    public void OtherFilesAreRefused()
    {
        Assert.Throws<InvalidDataException>(() => PngImage.Decode([1, 2, 3, 4, 5, 6, 7, 8, 9]));
    }

    private static byte[] Encode(int width, int height, byte[] filteredRows)
    {
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and, below, colour type 2 for RGB; the three bytes left at zero select
        // standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 2;
        WriteChunk(file, "IHDR", header);
        using (var zlib = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, since that writes the last of its
            // data; leaveOpen keeps the memory stream usable afterwards.
            using (var deflate = new ZLibStream(zlib, CompressionLevel.Optimal, leaveOpen: true))
            {
                deflate.Write(filteredRows);
            }

            WriteChunk(file, "IDAT", zlib.ToArray());
        }

        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        file.Write(new byte[4]); // the decoder does not check CRCs
    }
}
