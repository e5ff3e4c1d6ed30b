/*
 * Drives the scene manager through a headless host to pin down when scene loads and unloads take
 * effect and what they report. Most tests queue requests on world.Scenes, call host.Step to let
 * them finish, then look at the operation, the scene lists and the log. The shared scene set gives
 * Boot one root object and Arena two. Bad names are the exception: they throw at the call itself,
 * with no step needed.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class LoadOnFirstUpdate : ILoopHook
    {
        public SceneOperation? Operation;

        /// <summary>
        /// The ??= keeps the first operation, so the hook asks for one load however many frames
        /// run.
        /// </summary>
        public void Run(World world) => Operation ??= world.Scenes.LoadSceneAsync("Arena");
    }

    private static World WithScenes(out MemoryLogSink log)
    {
        var world = TestWorlds.Create(out log);
        world.Scenes.Register("Boot", scene => scene.CreateGameObject("Bootstrapper"));
        world.Scenes.Register("Arena", scene =>
        {
            scene.CreateGameObject("Floor");
            scene.CreateGameObject("Spawner");
        });
        return world;
    }

    [Fact]
    public void LoadCompletesInTheFrameAfterTheRequestAndIsAnnounced()
    {
        var world = WithScenes(out var log);
        var host = new HeadlessHost(world);
        var hook = new LoadOnFirstUpdate();
        // The request must come from inside a frame. It is made during the first step and stays
        // pending at its end, and the second step finishes it.
        world.Loop.AddHook(LoopPhase.BeforeUpdate, hook);
        var announced = new List<string>();
        world.Scenes.SceneLoaded += scene => announced.Add(scene.Name);
        int completedEvents = 0;

        host.Step();
        var operation = hook.Operation!;
        operation.Completed += _ => completedEvents++;
        Assert.False(operation.IsDone);
        Assert.Equal(0f, operation.Progress);
        Assert.Null(world.Scenes.GetSceneByName("Arena"));

        host.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completedEvents);
        var arena = world.Scenes.GetSceneByName("Arena")!;
        Assert.Same(arena, operation.Scene);
        Assert.True(arena.IsLoaded);
        Assert.Equal(2, arena.RootCount);
        Assert.Equal(new[] { "Arena" }, announced);
        Assert.True(log.Contains("Scene loaded: Arena"));
        // A handler added after completion must still be called, and at once: the count goes from
        // 1 to 2 without another step.
        operation.Completed += _ => completedEvents++;
        Assert.Equal(2, completedEvents);
    }

    [Fact]
    public void AdditiveLoadsKeepTheActiveSceneAndSingleReplacesAll()
    {
        var world = WithScenes(out var log);
        var host = new HeadlessHost(world);
        // Both requests finish in the same step. Without a mode argument they add to what is
        // loaded, and the first scene to load becomes the active one.
        world.Scenes.LoadSceneAsync("Boot");
        world.Scenes.LoadSceneAsync("Arena");
        host.Step();

        var boot = world.Scenes.GetSceneByName("Boot")!;
        var arena = world.Scenes.GetSceneByName("Arena")!;
        Assert.Equal(2, world.Scenes.SceneCount);
        Assert.Same(boot, world.Scenes.ActiveScene);
        Assert.Same(boot, world.CreateGameObject("new").Scene);

        world.Scenes.SetActiveScene(arena);
        Assert.Same(arena, world.CreateGameObject("new").Scene);

        // Boot is already loaded, yet a Single load builds a new scene under the same name. That
        // is why the test compares instances as well as names.
        world.Scenes.LoadSceneAsync("Boot", LoadSceneMode.Single);
        host.Step();

        Assert.Single(world.Scenes.LoadedScenes);
        Assert.NotSame(boot, world.Scenes.ActiveScene);
        Assert.Equal("Boot", world.Scenes.ActiveScene!.Name);
        Assert.False(boot.IsLoaded);
        Assert.False(arena.IsLoaded);
        Assert.True(log.Contains("Scene unloaded: Arena"));
    }

    [Fact]
    public void UnloadingTheActiveScenePassesActivityToAnotherLoadedScene()
    {
        var world = WithScenes(out _);
        var host = new HeadlessHost(world);
        world.Scenes.LoadSceneAsync("Boot");
        world.Scenes.LoadSceneAsync("Arena");
        host.Step();
        var unloaded = new List<string>();
        world.Scenes.SceneUnloaded += scene => unloaded.Add(scene.Name);

        // Unloading is deferred like loading, so the operation is still open until the next step.
        var operation = world.Scenes.UnloadSceneAsync("Boot");
        Assert.False(operation.IsDone);
        host.Step();

        Assert.True(operation.IsDone);
        Assert.Equal("Arena", world.Scenes.ActiveScene!.Name);
        Assert.Equal(new[] { "Boot" }, unloaded);
    }

    [Fact]
    public void MistakesAreReportedWithTheSceneName()
    {
        var world = WithScenes(out _);

        Assert.Contains("'Nowhere'", Assert.Throws<ArgumentException>(() => world.Scenes.LoadSceneAsync("Nowhere")).Message);
        Assert.Contains("'Arena'", Assert.Throws<ArgumentException>(() => world.Scenes.Register("Arena", _ => { })).Message);
        // Arena is registered here but was not loaded, and unloading needs a loaded scene, so a
        // known name is refused too.
        Assert.Contains("'Arena'", Assert.Throws<ArgumentException>(() => world.Scenes.UnloadSceneAsync("Arena")).Message);
    }

    [Fact]
    public void FailingBuilderIsLoggedAndTheSceneStillLoads()
    {
        var world = TestWorlds.Create(out var log);
        world.Scenes.Register("Broken", scene =>
        {
            // The object is made before the throw, so its Awake entry in the journal shows that
            // work done ahead of the failure is kept and brought to life.
            scene.CreateGameObject("Made").AddComponent<QuietProbe>();
            throw new InvalidOperationException("bad scene data");
        });
        var host = new HeadlessHost(world);

        var operation = world.Scenes.LoadSceneAsync("Broken");
        host.Step();

        Assert.True(operation.IsDone);
        Assert.True(log.Contains(LogLevel.Error, "bad scene data"));
        Assert.Contains("Made.Awake", Journal.Of(world).Entries);
    }
}
