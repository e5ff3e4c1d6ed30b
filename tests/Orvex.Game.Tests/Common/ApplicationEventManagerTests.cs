/*
 * Checks that ApplicationEventManager passes the world's quit, pause and focus on to its own
 * events, and that a pause travels from there through AutoSaveSystem to the preferences on disk.
 * The manager is added to a game object in a headless world, and the tests raise the signals on
 * World.Application.
 */
using Orvex.Common;
using Orvex.Engine.Hosting;

namespace Orvex.Game.Tests.Common;

public class ApplicationEventManagerTests
{
    [Fact]
    public void ForwardsTheEnginesQuitPauseAndFocus()
    {
        HeadlessHost host = GameTestWorld.Host(out _);
        var manager = host.World.CreateGameObject("app events").AddComponent<ApplicationEventManager>();
        var calls = new List<string>();
        manager.ApplicationPause.Add(paused => calls.Add("pause " + paused));
        manager.ApplicationFocus.Add(focused => calls.Add("focus " + focused));
        manager.ApplicationQuit.Add(() => calls.Add("quit"));

        host.World.Application.RaisePause(true);
        host.World.Application.RaisePause(false);
        host.World.Application.RaiseFocus(false);
        host.World.Application.RaiseFocus(true);
        host.World.Application.RaiseQuit();

        Assert.Equal(new[] { "pause True", "pause False", "focus False", "focus True", "quit" }, calls);
    }

    [Fact]
    public void EventsExistBeforeTheManagerIsInjected()
    {
        // Created without a game object or container, which shows that construction alone makes
        // the events. Listeners can therefore subscribe before injection.
        var manager = new ApplicationEventManager();

        Assert.Equal(0, manager.ApplicationQuit.ListenersCount);
        Assert.Equal(0, manager.ApplicationPause.ListenersCount);
        Assert.Equal(0, manager.ApplicationFocus.ListenersCount);
    }

    [Fact]
    public void PauseSavesTheStorageThroughTheAutosave()
    {
        using var folder = new TempFolder();
        HeadlessHost host = GameTestWorld.Host(out _, folder.Path);
        var manager = host.World.CreateGameObject("app events").AddComponent<ApplicationEventManager>();
        var store = new Engine.Storage.PreferenceStore(folder.Path, host.World.Log);
        var storage = new PreferenceStorage(store, host.World.Log);
        // The constructor subscribes to the manager's events, so the instance needs no variable.
        _ = new AutoSaveSystem(manager, storage);
        storage.SetInt("ovx.music", 0);

        host.World.Application.RaisePause(true);

        // A second store on the same folder sees only what was written to disk. The fallback 1
        // differs from the stored 0, so 0 cannot come from a missing key.
        Assert.Equal(0, new Engine.Storage.PreferenceStore(folder.Path, host.World.Log).GetInt("ovx.music", 1));
    }
}
