/*
 * Checks which application events make AutoSaveSystem write the storage to disk: a pause and a
 * quit do, a resume and a focus change do not. Each test changes a value in memory, raises an
 * event by hand and reads the preferences afresh from disk.
 */
using Orvex.Common;

namespace Orvex.Game.Tests.Common;

public sealed class AutoSaveTests : IDisposable
{
    private readonly StorageFixture _f = new();
    private readonly TestApplicationEvents _events = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PausingSavesAndResumingDoesNot()
    {
        _ = new AutoSaveSystem(_events, _f.Storage);
        _f.Storage.SetInt("ovx.music", 0);

        _events.ApplicationPause.Invoke(false);
        Assert.False(_f.ReadFromDisk().HasKey("ovx.music"));

        _events.ApplicationPause.Invoke(true);
        Assert.Equal(0, _f.ReadFromDisk().GetInt("ovx.music", 1));
    }

    [Fact]
    public void QuittingSavesAndFocusDoesNothing()
    {
        _ = new AutoSaveSystem(_events, _f.Storage);
        _f.Storage.SetInt("ovx.sfx", 0);

        _events.ApplicationFocus.Invoke(false);
        Assert.False(_f.ReadFromDisk().HasKey("ovx.sfx"));
        // The autosave does not subscribe to focus at all, rather than subscribing and ignoring
        // it.
        Assert.Equal(0, _events.ApplicationFocus.ListenersCount);

        _events.ApplicationQuit.Invoke();
        Assert.True(_f.ReadFromDisk().HasKey("ovx.sfx"));
    }

    /// <summary>
    /// Lets a test raise events without a world; InstallerTests uses it too, hence internal.
    /// </summary>
    internal sealed class TestApplicationEvents : IApplicationEventService
    {
        public BetterEvent ApplicationQuit { get; } = new(10);
        public BetterEvent<bool> ApplicationPause { get; } = new(10);
        public BetterEvent<bool> ApplicationFocus { get; } = new(10);
    }
}
