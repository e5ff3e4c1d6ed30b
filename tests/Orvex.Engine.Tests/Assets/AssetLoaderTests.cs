/*
 * Checks loading assets by guid: the catalogue maps a guid to a path below a content folder, the
 * loader reads it with the reader registered for the type, and a handle reports the outcome. A
 * load is started first, then the host is stepped, and only then is the handle finished. Failures
 * are expected to end in a status and a log line instead of an exception.
 */
using Orvex.Engine.Assets;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Tests.Storage;

namespace Orvex.Engine.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so folder, host and
    /// catalogue are never shared between them.
    /// </summary>
    private readonly TempFolder _content = new();
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly AssetCatalogue _catalogue;
    private readonly AssetLoader _loader;

    public AssetLoaderTests()
    {
        // The host comes first, as the loader needs its world and the tests read its log.
        _host = TestWorlds.Host(out _log);
        _catalogue = new AssetCatalogue(_content.Path);
        _loader = new AssetLoader(_host.World, _catalogue);
        // The type of the returned value decides what the reader is for, here Note.
        _loader.RegisterReader(source => new Note(File.ReadAllText(source.Path)));
        Write("audio/shot.txt", "bang");
        _catalogue.Add("shot-guid", "audio/shot.txt");
    }

    public void Dispose() => _content.Dispose();

    public sealed record Note(string Text);

    /// <summary>
    /// Has no reader, so asking for it fails even with a known guid and an existing file.
    /// </summary>
    public sealed record Other(string Text);

    private void Write(string relativePath, string text)
    {
        string path = Path.Combine(_content.Path, relativePath);
        // File.WriteAllText does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void ALoadEndsInALaterFrameAndCallsBack()
    {
        // Nothing is delivered before the host steps, even though the file is tiny, so callers can
        // attach callbacks after starting the load.
        AssetHandle<Note> handle = _loader.LoadAsync<Note>("shot-guid");
        Note? delivered = null;
        handle.OnCompleted(done => delivered = done.Result);

        Assert.True(handle.IsValid);
        Assert.False(handle.IsDone);
        Assert.Null(delivered);
        // The loader is found among the world's services although the test never adds it;
        // constructing it was enough.
        Assert.Same(_loader, _host.World.Services.Get<AssetLoader>());

        _host.Step();

        Assert.True(handle.IsDone);
        Assert.Equal(AssetLoadStatus.Succeeded, handle.Status);
        Assert.Equal("bang", handle.Result!.Text);
        Assert.Same(handle.Result, delivered);

        // On a finished handle the callback runs immediately, with no further step.
        Note? late = null;
        handle.OnCompleted(done => late = done.Result);
        Assert.Same(handle.Result, late);
    }

    [Theory]
    [InlineData("unknown-guid", "Note")]
    [InlineData("missing-file", "Note")]
    [InlineData("broken-file", "Note")]
    [InlineData("shot-guid", "Other")]
    public void AFailedLoadEndsWithoutResultAndWarnsNamingGuidAndType(string guid, string type)
    {
        // The rows fail at different points: a guid not in the catalogue, a path without a file, a
        // reader that throws, and a type without a reader. Adding a path does not require its file
        // to exist.
        _catalogue.Add("missing-file", "audio/none.txt");
        Write("audio/broken.txt", "");
        _catalogue.Add("broken-file", "audio/broken.txt");
        // Takes the place of the constructor's reader, which would have accepted the empty file as
        // an empty note.
        _loader.RegisterReader<Note>(source => File.ReadAllText(source.Path) is { Length: > 0 } text
            ? new Note(text)
            : throw new InvalidDataException("empty"));

        AssetHandle handle = type == "Note" ? _loader.LoadAsync<Note>(guid) : _loader.LoadAsync<Other>(guid);
        // A failed load must also call back, exactly once, or a waiting caller would never learn
        // of it.
        int callbacks = 0;
        handle.OnCompleted(_ => callbacks++);
        _host.Step();

        Assert.True(handle.IsDone);
        Assert.Equal(AssetLoadStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Equal(1, callbacks);
        Assert.Contains(_log.Lines, line => line.Contains(guid) && line.Contains($"({type})"));
    }

    [Fact]
    public void AFaultyCallbackIsLoggedAndTheOthersStillRun()
    {
        AssetHandle<Note> handle = _loader.LoadAsync<Note>("shot-guid");
        bool second = false;
        // The throwing callback is registered first, so the second one runs only if the fault is
        // caught in between.
        handle.OnCompleted(_ => throw new InvalidOperationException("listener fault"));
        handle.OnCompleted(_ => second = true);

        _host.Step();

        Assert.True(second);
        Assert.Contains(_log.Lines, line => line.Contains("listener fault"));
    }

    [Fact]
    public void TheDefaultHandleIsNotValid()
    {
        // The default handle can be queried without an exception, but attaching a callback throws,
        // because no load would ever call it.
        AssetHandle<Note> none = default;
        Assert.False(none.IsValid);
        Assert.False(none.IsDone);
        Assert.Null(none.Result);
        Assert.Throws<InvalidOperationException>(() => none.OnCompleted(_ => { }));
    }

    /// <summary>
    /// Covers climbing out directly, climbing out from inside a subfolder, and a rooted path. The
    /// refusal comes when the entry is added, before a load is tried.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("audio/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void PathsLeadingOutOfTheContentFolderAreRefused(string path) =>
        Assert.Throws<ArgumentException>(() => _catalogue.Add("evil", path));

    [Fact]
    public void ACatalogueFileMapsGuidsToContentPathsAndSkipsBadEntries()
    {
        // One good entry, one that leaves the content folder and one whose value is no string. The
        // bad ones are skipped and logged by key, and the good one still counts.
        Write("catalogue.json", """{ "shot": "audio/shot.txt", "escape": "../x.txt", "number": 3 }""");

        AssetCatalogue loaded = AssetCatalogue.Load(_content.Path, "catalogue.json", _host.World.Log);

        Assert.Equal(1, loaded.Count);
        Assert.True(loaded.TryGetPath("shot", out string path));
        Assert.Equal(Path.Combine(_content.Path, "audio", "shot.txt"), path);
        Assert.Contains(_log.Lines, line => line.Contains("escape"));
        Assert.Contains(_log.Lines, line => line.Contains("number"));
    }

    [Fact]
    public void AMissingOrDamagedCatalogueFileGivesAnEmptyCatalogueAndAWarning()
    {
        Write("damaged.json", "{ not json");

        // Neither case throws; the caller gets a usable catalogue with no entries and has to look
        // at the log for the reason.
        Assert.Equal(0, AssetCatalogue.Load(_content.Path, "absent.json", _host.World.Log).Count);
        Assert.Equal(0, AssetCatalogue.Load(_content.Path, "damaged.json", _host.World.Log).Count);
        Assert.Contains(_log.Lines, line => line.Contains("absent.json"));
        Assert.Contains(_log.Lines, line => line.Contains("damaged.json"));
    }

    [Fact]
    public void AReferenceKeepsItsOneLoad()
    {
        var reference = new AssetReference("shot-guid");
        Assert.False(reference.OperationHandle.IsValid);

        AssetHandle<Note> handle = reference.LoadAssetAsync<Note>(_loader);
        Assert.True(reference.OperationHandle.IsValid);
        // A reference holds a single handle, so a second load is refused even while the first is
        // still pending.
        Assert.Throws<InvalidOperationException>(() => reference.LoadAssetAsync<Note>(_loader));

        _host.Step();
        // The reference exposes the same load through an untyped handle, which still knows the
        // asset's type.
        Assert.Same(handle.Result, reference.OperationHandle.Result);
        Assert.Equal(typeof(Note), reference.OperationHandle.AssetType);
    }
}
