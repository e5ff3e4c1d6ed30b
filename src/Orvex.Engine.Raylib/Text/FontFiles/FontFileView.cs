using System.IO.MemoryMappedFiles;

namespace Orvex.Engine.Raylib.Text.FontFiles;

/// <summary>
/// A font file mapped into memory (copy-on-write: the pages are the operating system's file cache, read only when
/// glyphs are rasterized, and the file itself is never written), laid out so that a rasterizer that reads the table
/// directory at the start of the data finds the wanted face: for a face of a collection (.ttc) that face's
/// directory is copied over the collection header in this process's private copy of the first page. Its tables
/// keep their offsets, which count from the start of the file.
/// </summary>
internal sealed unsafe class FontFileView : IDisposable
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private bool disposed;

    private FontFileView(FontFileLocation location, MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data, int length)
    {
        Location = location;
        this.map = map;
        this.view = view;
        Data = data;
        Length = length;
    }

    public FontFileLocation Location { get; }

    public byte* Data { get; }

    public int Length { get; }

    /// <summary>Share of the line above the baseline (see <see cref="TrueTypeTables.AscentShare"/>).</summary>
    public float AscentShare { get; private set; }

    public ReadOnlySpan<byte> Bytes => new(Data, Length);

    /// <summary>Maps the face; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot be read.</summary>
    public static FontFileView Open(FontFileLocation location)
    {
        long size = new FileInfo(location.Path).Length;
        if (size < 12 || size > int.MaxValue)
        {
            throw new InvalidDataException($"{location.Path} is not a font file of a usable size ({size} bytes).");
        }

        MemoryMappedFile map = MemoryMappedFile.CreateFromFile(location.Path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        MemoryMappedViewAccessor? view = null;
        FontFileView? file = null;
        try
        {
            view = map.CreateViewAccessor(0, size, MemoryMappedFileAccess.CopyOnWrite);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            file = new FontFileView(location, map, view, data + view.PointerOffset, (int)size);
            file.SelectFace(location.FaceIndex);
            return file;
        }
        catch
        {
            if (file is not null)
            {
                file.Dispose();
            }
            else
            {
                view?.Dispose();
                map.Dispose();
            }

            throw;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }

    private void SelectFace(int faceIndex)
    {
        Span<byte> bytes = new(Data, Length);
        int directory = TrueTypeTables.DirectoryOffset(bytes, faceIndex);
        if (directory != 0)
        {
            int length = TrueTypeTables.DirectoryLength(bytes, directory);
            if (TrueTypeTables.FirstTableOffset(bytes, directory) < length)
            {
                throw new InvalidDataException($"The tables of face {faceIndex} start inside the collection header.");
            }

            bytes.Slice(directory, length).CopyTo(bytes); // overlapping copies keep the source bytes
        }

        AscentShare = TrueTypeTables.AscentShare(bytes, 0);
    }
}
