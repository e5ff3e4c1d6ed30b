/*
 * Looks a template up in three steps: the in-memory dictionary, then a binary file in the folder,
 * then the generator. Only the cut cells go to disk; meshes, volumes and neighbours are assembled
 * from them again whether the cells were read or newly cut. Reader and writer share one field
 * order, so a change to either must be made in both, with a new generator version to turn old
 * files away.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Orvex.Engine.Storage;

namespace Orvex.Engine.Rendering.Fracture;

/// <summary>
/// Broken templates made once and shared: the first request for some settings loads them from the cache folder,
/// or generates them and writes them there; later requests get the same instance, whose meshes every instance of
/// the prop draws. A cache file that is missing, damaged or written by another generator version is made again.
/// Without a folder the cache lives in memory only.
/// </summary>
public sealed class FractureCache
{
    /// <summary>
    /// BinaryWriter stores the low byte first, so the file begins with the letters in reading
    /// order.
    /// </summary>
    private const uint Magic = 0x4652_5856; // "VXRF"

    private readonly string? directory;
    /// <summary>
    /// Keys compare by value, so equal shape, chunk count and seed find the same template.
    /// </summary>
    private readonly Dictionary<FractureSettings, FractureTemplateData> templates = new();

    public FractureCache(string? directory = null)
    {
        this.directory = directory;
    }

    /// <summary>How many templates were generated (not found in memory or on disk) since this cache was made.</summary>
    public int GeneratedCount { get; private set; }

    public FractureTemplateData Get(FractureSettings settings)
    {
        if (templates.TryGetValue(settings, out FractureTemplateData? cached))
        {
            return cached;
        }

        string? path = directory == null ? null : Path.Combine(directory, FileName(settings));
        // Null covers both having no folder and having no usable file; either way the cells are
        // cut below.
        ConvexCell[]? cells = path == null ? null : TryRead(path, settings);
        if (cells == null)
        {
            // Throws for settings that cannot be used, before anything is counted, written or
            // remembered.
            cells = FractureGenerator.CutLayout(settings);
            GeneratedCount++;
            if (path != null)
            {
                TryWrite(path, settings, cells);
            }
        }

        FractureTemplateData template = FractureGenerator.Assemble(settings, cells);
        templates[settings] = template;
        return template;
    }

    /// <summary>
    /// A box of 1.5 x 2 x 1 with 12 chunks and seed 7 gives "box-1.5x2x1-s4-n12-seed7.fracture".
    /// Sizes are rounded to three decimals, so 1.0001 and 1.0002 share a name; the exact settings
    /// inside the file tell them apart.
    /// </summary>
    public static string FileName(FractureSettings settings) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{settings.Shape.Kind.ToString().ToLowerInvariant()}-{settings.Shape.Size.X:0.###}x{settings.Shape.Size.Y:0.###}x{settings.Shape.Size.Z:0.###}" +
            $"-s{settings.Shape.Sides}-n{settings.ChunkCount}-seed{settings.Seed}.fracture");

    private static ConvexCell[]? TryRead(string path, FractureSettings settings)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            // The checks run in file order and stop at the first mismatch, so the settings are
            // read only when the version matches.
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FractureGenerator.Version || !SameSettings(reader, settings))
            {
                return null;
            }

            int cellCount = reader.ReadInt32();
            if (cellCount != settings.ChunkCount)
            {
                return null;
            }

            var cells = new ConvexCell[cellCount];
            for (int c = 0; c < cellCount; c++)
            {
                int faceCount = reader.ReadInt32();
                // A closed solid needs at least four faces; the upper limit keeps a damaged count
                // from reserving a huge list.
                if (faceCount is < 4 or > 4096)
                {
                    return null;
                }

                var faces = new List<CellFace>(faceCount);
                for (int f = 0; f < faceCount; f++)
                {
                    int source = reader.ReadInt32();
                    Vector3 normal = ReadVector(reader);
                    int cornerCount = reader.ReadInt32();
                    // A source is either the outer marker or the index of the neighbouring cell,
                    // which the generator later uses to index its arrays.
                    if (source < CellFace.OuterSource || source >= cellCount || cornerCount is < 3 or > 4096)
                    {
                        return null;
                    }

                    var corners = new Vector3[cornerCount];
                    for (int k = 0; k < cornerCount; k++)
                    {
                        corners[k] = ReadVector(reader);
                    }

                    faces.Add(new CellFace(corners, normal, source));
                }

                cells[c] = new ConvexCell(faces);
            }

            // Bytes left over mean the content does not match its counts, so the file is rejected.
            return reader.BaseStream.Position == reader.BaseStream.Length ? cells : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The single &amp; reads every field even after a mismatch, leaving the reader at the cell
    /// count. Sizes are compared exactly, which works because floats are stored without rounding.
    /// </summary>
    private static bool SameSettings(BinaryReader reader, FractureSettings settings) =>
        reader.ReadInt32() == (int)settings.Shape.Kind
        & ReadVector(reader) == settings.Shape.Size
        & reader.ReadInt32() == settings.Shape.Sides
        & reader.ReadInt32() == settings.ChunkCount
        & reader.ReadInt32() == settings.Seed;

    private static void TryWrite(string path, FractureSettings settings, ConvexCell[] cells)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, while leaveOpen keeps the buffer usable for its length
        // below.
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FractureGenerator.Version);
            writer.Write((int)settings.Shape.Kind);
            WriteVector(writer, settings.Shape.Size);
            writer.Write(settings.Shape.Sides);
            writer.Write(settings.ChunkCount);
            writer.Write(settings.Seed);
            writer.Write(cells.Length);
            foreach (ConvexCell cell in cells)
            {
                writer.Write(cell.Faces.Count);
                foreach (CellFace face in cell.Faces)
                {
                    writer.Write(face.Source);
                    WriteVector(writer, face.Normal);
                    writer.Write(face.Corners.Length);
                    foreach (Vector3 corner in face.Corners)
                    {
                        WriteVector(writer, corner);
                    }
                }
            }
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The backing array can be longer than what was written; without the slice, the spare
            // bytes would fail the end-of-file check in TryRead.
            AtomicFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs the next run a generation.
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so this reads X, Y, Z as WriteVector wrote them.
    /// </summary>
    private static Vector3 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteVector(BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }
}
