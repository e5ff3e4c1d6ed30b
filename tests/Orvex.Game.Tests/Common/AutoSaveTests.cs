using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;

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
        Assert.Equal(0, _events.ApplicationFocus.ListenersCount);

        _events.ApplicationQuit.Invoke();
        Assert.True(_f.ReadFromDisk().HasKey("ovx.sfx"));
    }

    [Fact]
    public void InstallerCreatesOneStorageAndItsAutosaveWhenTheInstallEnds()
    {
        var container = new DiContainer();
        container.BindInstance(_f.Store);
        container.BindInstance(_f.Log);
        container.Bind<IApplicationEventService>().FromInstance(_events);

        container.Install<StorageInstaller>();

        Assert.Equal(1, _events.ApplicationPause.ListenersCount);
        Assert.Equal(1, _events.ApplicationQuit.ListenersCount);
        var storage = Assert.IsType<PreferenceStorage>(container.Resolve<IStorageService>());
        Assert.Same(storage, container.Resolve<IStorageService>());
        Assert.Same(container.Resolve<AutoSaveSystem>(), container.Resolve<AutoSaveSystem>());
        Assert.Equal(1, _events.ApplicationPause.ListenersCount);
    }

    [Fact]
    public void EachContainerThatRunsTheInstallerHasItsOwnStorage()
    {
        var project = new DiContainer();
        project.BindInstance(_f.Store);
        project.BindInstance(_f.Log);
        project.Bind<IApplicationEventService>().FromInstance(_events);
        project.Install<StorageInstaller>();
        DiContainer core = project.CreateSubContainer();

        core.Install<StorageInstaller>();

        Assert.NotSame(project.Resolve<IStorageService>(), core.Resolve<IStorageService>());
        Assert.Equal(2, _events.ApplicationPause.ListenersCount);
    }

    private sealed class TestApplicationEvents : IApplicationEventService
    {
        public BetterEvent ApplicationQuit { get; } = new(10);
        public BetterEvent<bool> ApplicationPause { get; } = new(10);
        public BetterEvent<bool> ApplicationFocus { get; } = new(10);
    }
}
