using System.Globalization;
using System.Text;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// Appends every line, with an invariant-culture time stamp and its level, to a file. Each line is flushed
/// at once so a crash loses nothing that was logged. A failing disk never throws into the caller.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;
    private bool failed;

    public FileLogSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
    }

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (failed)
            {
                return;
            }

            try
            {
                writer ??= Open();
#pragma warning disable RS0030 // a log line carries the wall-clock time it was written at
                writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
#pragma warning restore RS0030
                writer.Write(' ');
                writer.WriteLine(LogLineFormat.WithLevel(level, line));
                writer.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Console.Error.WriteLine($"Log file '{Path}' cannot be written, file logging stops: {exception.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private StreamWriter Open()
    {
        string? directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        return new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
    }
}
