using System.Buffers.Binary;
using StbImageSharp;

namespace Orvex.Testing;

/// <summary>A PNG file read into RGBA pixels (through StbImageSharp), for looking at what the game drew.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes per pixel, rows top to bottom.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel as 0xRRGGBBAA.</summary>
    public uint PixelAt(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan(((y * Width) + x) * 4, 4));

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>The image of a PNG file's bytes; anything that is not a PNG image is an <see cref="InvalidDataException"/>.</summary>
    public static PngImage Decode(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!file.AsSpan().StartsWith(signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        try
        {
            ImageResult image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return new PngImage(image.Width, image.Height, image.Data);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException("The PNG file cannot be read: " + exception.Message, exception);
        }
    }
}
