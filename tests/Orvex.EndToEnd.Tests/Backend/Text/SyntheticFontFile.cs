/*
 * Builds font files in memory that hold just enough for the font tests to find a face and read its
 * ascender and descender. Single and Collection compute the layout and size the array, then
 * WriteFace fills in one directory and its table at the offsets it is given. Numbers are written
 * big-endian, as the font format requires, and bytes not written stay zero.
 */
using System.Buffers.Binary;

namespace Orvex.EndToEnd.Tests.Backend.Text;

/// <summary>The bytes of a minimal font file (a table directory and an 'hhea' table), single or as a collection of faces.</summary>
internal static class SyntheticFontFile
{
    /// <summary>
    /// A 12-byte directory header followed by one 16-byte table record.
    /// </summary>
    private const int DirectoryLength = 12 + 16; // one table
    private const int HheaLength = 36;

    public static byte[] Single(short ascender, short descender)
    {
        var file = new byte[DirectoryLength + HheaLength];
        WriteFace(file, directory: 0, table: DirectoryLength, ascender, descender);
        return file;
    }

    /// <summary>A 'ttcf' header, then every face's directory, then every face's table.</summary>
    public static byte[] Collection(params (short Ascender, short Descender)[] faces)
    {
        // The header has 12 fixed bytes and a 4-byte offset per face. For two faces the
        // directories start at 20, the tables at 20 + 2 * 28 = 76, and the file is 76 + 2 * 36 =
        // 148 bytes long.
        int header = 12 + (4 * faces.Length);
        int tables = header + (DirectoryLength * faces.Length);
        var file = new byte[tables + (HheaLength * faces.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Length);
        for (int i = 0; i < faces.Length; i++)
        {
            int directory = header + (DirectoryLength * i);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + (4 * i)), (uint)directory);
            WriteFace(file, directory, tables + (HheaLength * i), faces[i].Ascender, faces[i].Descender);
        }

        return file;
    }

    private static void WriteFace(byte[] file, int directory, int table, short ascender, short descender)
    {
        Span<byte> bytes = file;
        BinaryPrimitives.WriteUInt32BigEndian(bytes[directory..], 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes[(directory + 4)..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(bytes[(directory + 12)..], 0x68686561); // 'hhea'
        // The table's offset counts from the start of the file, not from the directory, also
        // inside a collection.
        BinaryPrimitives.WriteUInt32BigEndian(bytes[(directory + 20)..], (uint)table);
        BinaryPrimitives.WriteUInt32BigEndian(bytes[(directory + 24)..], HheaLength);
        BinaryPrimitives.WriteUInt32BigEndian(bytes[table..], 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(bytes[(table + 4)..], ascender);
        // Signed, and negative for a depth below the baseline, as in the -200 the tests pass.
        BinaryPrimitives.WriteInt16BigEndian(bytes[(table + 6)..], descender);
    }
}
