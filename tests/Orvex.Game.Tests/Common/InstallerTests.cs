/*
 * Checks that the installers bind storage, autosave, application events and update managers so
 * that other objects can have them injected. The first tests run StorageInstaller on bare
 * containers; the last one builds a whole scene with a SceneContext and follows a saved value to
 * disk. All of them share a headless world whose data folder is a temporary one, removed in
 * Dispose.
 */
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Storage;

namespace Orvex.Game.Tests.Common;

public sealed class InstallerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the path exists when the host is
    /// built from it.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;

    public InstallerTests()
    {
        _host = GameTestWorld.Host(out _log, _folder.Path);
    }

    private World World => _host.World;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void StorageInstallerCreatesOneStorageOverTheWorldsPreferencesAndItsAutosave()
    {
        var events = new AutoSaveTests.TestApplicationEvents();
        var container = new DiContainer(World);
        container.Bind<IApplicationEventService>().FromInstance(events);

        container.Install<StorageInstaller>();

        Assert.Equal(1, events.ApplicationPause.ListenersCount); // the autosave exists before anyone asks for it
        var storage = Assert.IsType<PreferenceStorage>(container.Resolve<IStorageService>());
        Assert.Same(storage, container.Resolve<IStorageService>());
        Assert.Same(container.Resolve<AutoSaveSystem>(), container.Resolve<AutoSaveSystem>());
        storage.SetInt("ovx.music", 0);
        // The value is visible through the world's own preferences without a save, so the storage
        // wraps that store and keeps no copy of its own.
        Assert.Equal(0, World.Preferences().GetInt("ovx.music", 1));
    }

    [Fact]
    public void EachContainerThatRunsTheStorageInstallerHasItsOwnStorage()
    {
        var events = new AutoSaveTests.TestApplicationEvents();
        var project = new DiContainer(World);
        project.Bind<IApplicationEventService>().FromInstance(events);
        project.Install<StorageInstaller>();
        // A sub-container can resolve from its parent, so the application events need no second
        // binding. The storage is bound again by the install below and must hide the parent's.
        DiContainer core = project.CreateSubContainer();

        core.Install<StorageInstaller>();

        Assert.NotSame(project.Resolve<IStorageService>(), core.Resolve<IStorageService>());
        // Each install creates its own autosave, and both listen to the one shared event object.
        Assert.Equal(2, events.ApplicationPause.ListenersCount);
    }

    [Fact]
    public void StorageInstallerWithoutAWorldSaysWhatItNeeds()
    {
        // A container built without a world has no preferences to wrap. The installer must report
        // this with a message that names the world.
        var error = Assert.Throws<InjectionException>(() => new DiContainer().Install<StorageInstaller>());

        Assert.Contains("world", error.Message);
    }

    [Fact]
    public void SceneInstallersBindTheirManagersForTheScenesObjects()
    {
        // Registers a recipe that runs when the scene is loaded. The installers are components
        // whose manager fields are set by hand, as they would be for objects in the same scene.
        World.Scenes.Register("core", scene =>
        {
            GameObject services = scene.CreateGameObject("services");
            var appEvents = services.AddComponent<ApplicationEventManager>();
            var updates = services.AddComponent<UpdateManager>();
            var postUpdates = services.AddComponent<PostUpdateManager>();
            var appEventsInstaller = services.AddComponent<AppEventsInstaller>();
            appEventsInstaller.appEventManager = appEvents;
            var updateInstaller = services.AddComponent<UpdateManagerInstaller>();
            updateInstaller.updateManager = updates;
            updateInstaller.postUpdateManager = postUpdates;
            var context = services.AddComponent<SceneContext>();
            // StorageInstaller is given as a type for the context to create, while the other two
            // are existing components and go in as instances.
            context.InstallerTypes.Add(typeof(StorageInstaller));
            context.BehaviourInstallers.Add(appEventsInstaller);
            context.BehaviourInstallers.Add(updateInstaller);
            // Nothing injects the consumer explicitly; the scene context has to find it and fill
            // its fields during the load.
            scene.CreateGameObject("consumer").AddComponent<Consumer>();
        });

        SceneOperation load = World.Scenes.LoadSceneAsync("core");
        // Loading finishes only as the host runs, so the host is run until the load is done, for
        // at most one second.
        Assert.True(_host.RunUntil(() => load.IsDone, 1f));

        var consumer = World.Scenes.FindObjectOfType<Consumer>()!;
        Assert.Same(World.Scenes.FindObjectOfType<ApplicationEventManager>(), consumer.Events);
        Assert.Same(World.Scenes.FindObjectOfType<UpdateManager>(), consumer.Updates);
        Assert.Same(World.Scenes.FindObjectOfType<PostUpdateManager>(), consumer.PostUpdates);

        consumer.Storage!.SetString("ovx.abTestGroup", "Default");
        World.Application.RaisePause(true);
        // The pause goes from the world through the injected event manager to the autosave. A new
        // store on the same folder then proves that the value reached the disk.
        Assert.Equal("Default", new PreferenceStore(_folder.Path, World.Log).GetString("ovx.abTestGroup"));
    }

    /// <summary>
    /// The fields are nullable because they stay null until the context injects them, after
    /// construction.
    /// </summary>
    public sealed class Consumer : Behaviour
    {
        [Inject] public IApplicationEventService? Events;
        [Inject] public UpdateManager? Updates;
        [Inject] public PostUpdateManager? PostUpdates;
        [Inject] public IStorageService? Storage;
    }
}
