using System.Buffers.Binary;

namespace Orvex.Engine.Raylib.Text.FontFiles;

/// <summary>
/// Reads the table directory of a TrueType/OpenType font file or of one face in a font collection (.ttc):
/// where a face's directory starts, where its tables are, and its line metrics. All numbers are big-endian.
/// A malformed file throws <see cref="InvalidDataException"/>.
/// </summary>
internal static class TrueTypeTables
{
    /// <summary>'ttcf', the first four bytes of a font collection.</summary>
    public const uint CollectionTag = 0x74746366;

    /// <summary>'hhea', the horizontal header holding ascender and descender.</summary>
    public const uint HorizontalHeaderTag = 0x68686561;

    private const int DirectoryHeaderLength = 12;
    private const int TableRecordLength = 16;

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && ReadUInt32(file, 0) == CollectionTag;

    /// <summary>Where the table directory of face <paramref name="faceIndex"/> starts (0 for a single font).</summary>
    public static int DirectoryOffset(ReadOnlySpan<byte> file, int faceIndex)
    {
        if (!IsCollection(file))
        {
            return faceIndex == 0 ? 0 : throw new InvalidDataException($"The font is not a collection, so it has no face {faceIndex}.");
        }

        uint faces = ReadUInt32(file, 8);
        if (faceIndex < 0 || faceIndex >= faces)
        {
            throw new InvalidDataException($"The font collection has {faces} faces, not a face {faceIndex}.");
        }

        uint offset = ReadUInt32(file, 12 + (4 * faceIndex));
        if (offset > file.Length - DirectoryHeaderLength)
        {
            throw new InvalidDataException("A face of the font collection lies outside the file.");
        }

        return (int)offset;
    }

    /// <summary>Bytes of the directory at <paramref name="directory"/>: its header and one record per table.</summary>
    public static int DirectoryLength(ReadOnlySpan<byte> file, int directory)
    {
        int length = DirectoryHeaderLength + (TableRecordLength * TableCount(file, directory));
        return directory + length <= file.Length ? length : throw new InvalidDataException("The font's table directory is cut short.");
    }

    /// <summary>The lowest offset at which any table of the directory starts.</summary>
    public static int FirstTableOffset(ReadOnlySpan<byte> file, int directory)
    {
        DirectoryLength(file, directory);
        uint first = uint.MaxValue;
        int tables = TableCount(file, directory);
        for (int i = 0; i < tables; i++)
        {
            first = Math.Min(first, ReadUInt32(file, directory + DirectoryHeaderLength + (TableRecordLength * i) + 8));
        }

        return first > int.MaxValue ? int.MaxValue : (int)first;
    }

    public static bool TryFindTable(ReadOnlySpan<byte> file, int directory, uint tag, out int offset, out int length)
    {
        DirectoryLength(file, directory);
        int tables = TableCount(file, directory);
        for (int i = 0; i < tables; i++)
        {
            int record = directory + DirectoryHeaderLength + (TableRecordLength * i);
            if (ReadUInt32(file, record) != tag)
            {
                continue;
            }

            uint start = ReadUInt32(file, record + 8);
            uint size = ReadUInt32(file, record + 12);
            if (start > file.Length || size > file.Length - start)
            {
                throw new InvalidDataException("A table of the font lies outside the file.");
            }

            offset = (int)start;
            length = (int)size;
            return true;
        }

        offset = 0;
        length = 0;
        return false;
    }

    /// <summary>
    /// How far the ascender reaches above the baseline as a share of the line (ascender minus descender), which is
    /// the height glyphs are rasterized to; where a face has its baseline when drawn at a line height.
    /// </summary>
    public static float AscentShare(ReadOnlySpan<byte> file, int directory)
    {
        if (!TryFindTable(file, directory, HorizontalHeaderTag, out int hhea, out int length) || length < 8)
        {
            throw new InvalidDataException("The font has no horizontal header.");
        }

        short ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        int height = ascender - descender;
        return height > 0 ? ascender / (float)height : throw new InvalidDataException("The font's line height is not positive.");
    }

    private static int TableCount(ReadOnlySpan<byte> file, int directory)
    {
        if (directory < 0 || directory > file.Length - DirectoryHeaderLength)
        {
            throw new InvalidDataException("The font's table directory lies outside the file.");
        }

        return BinaryPrimitives.ReadUInt16BigEndian(file[(directory + 4)..]);
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> file, int offset) =>
        offset >= 0 && offset <= file.Length - 4
            ? BinaryPrimitives.ReadUInt32BigEndian(file[offset..])
            : throw new InvalidDataException("The font file is cut short.");
}
