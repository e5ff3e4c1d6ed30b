using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Storage;

namespace Orvex.Game.Tests.Common;

[Storable]
public sealed class SavedScore
{
    public int Points;
    public string? Player;
}

public sealed class UnmarkedScore
{
    public int Points;
}

public sealed class FloatHolder
{
    public float Value;
}

/// <summary>A preference store in a temporary folder, a log to read, and the storage service over them.</summary>
public sealed class StorageFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public StorageFixture()
    {
        Log = new EngineLog(new ILogSink[] { LogLines });
        Store = new PreferenceStore(_folder.Path, Log);
        Storage = new PreferenceStorage(Store, Log, new StorableTypes(typeof(SavedScore).Assembly));
    }

    public RecordingLogSink LogLines { get; } = new();
    public EngineLog Log { get; }
    public PreferenceStore Store { get; }
    public PreferenceStorage Storage { get; }

    /// <summary>What a later run of the game would read from the disk.</summary>
    public PreferenceStore ReadFromDisk() => new(_folder.Path, Log);

    public void Dispose() => _folder.Dispose();
}

/// <summary>Every line written to the log, with its level.</summary>
public sealed class RecordingLogSink : ILogSink
{
    public List<(LogLevel Level, string Line)> Entries { get; } = new();

    public void Write(LogLevel level, string line) => Entries.Add((level, line));

    public IEnumerable<string> At(LogLevel level) => Entries.Where(e => e.Level == level).Select(e => e.Line);
}
