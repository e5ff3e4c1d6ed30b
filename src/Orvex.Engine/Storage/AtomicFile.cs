namespace Orvex.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one, never half of one:
/// the new content goes to a temporary file beside it, is flushed to the disk, then renamed over the old file.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static string TemporaryPathFor(string path) => path + TemporarySuffix;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        WriteTemporary(path, content);
        ReplaceWithTemporary(path);
    }

    /// <summary>First half of <see cref="Write"/>: the new content, on disk, beside the target.</summary>
    public static void WriteTemporary(string path, ReadOnlySpan<byte> content)
    {
        string temporary = TemporaryPathFor(path);
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Second half of <see cref="Write"/>: one rename, which the file system does at once or not at all.</summary>
    public static void ReplaceWithTemporary(string path) =>
        File.Move(TemporaryPathFor(path), path, overwrite: true);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
