using Orvex.Engine;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Core;

/// <summary>An asset installer that runs the given bindings.</summary>
public sealed class ActionAssetInstaller : AssetInstaller
{
    private readonly Action<DiContainer> _install;

    public ActionAssetInstaller(Action<DiContainer> install) => _install = install;

    public override void InstallBindings() => _install(Container);
}

/// <summary>An operation that writes to the journal, waits until a scaled time (if any), then may fail.</summary>
public sealed class RecordingOperation : IPreBootOperation, IBootOperation
{
    private readonly World _world;
    private readonly Journal _journal;
    private readonly string _name;

    public RecordingOperation(World world, Journal journal, string name)
    {
        _world = world;
        _journal = journal;
        _name = name;
    }

    /// <summary>The scaled time the operation waits for; 0 ends it at once.</summary>
    public float EndsAt { get; set; }

    public bool Fails { get; set; }

    public float EndedAt { get; private set; } = -1f;

    public async Task Invoke()
    {
        _journal.Add($"{_name} (active scene {_world.Scenes.ActiveScene?.Name})");
        if (EndsAt > _world.Time.Time)
        {
            await _world.Delay(EndsAt - _world.Time.Time);
        }

        if (Fails)
        {
            throw new InvalidOperationException(_name + " failed");
        }

        EndedAt = _world.Time.Time;
    }
}

/// <summary>
/// A boot of test scenes: "TestBoot" with the real boot objects and a boot context running the given installer,
/// "TestCore" and the additional scenes "A" and "B", each empty (the boot scene with the loading screen when asked); a project context with the given installer.
/// The journal records scene loads, the installs and the operations.
/// </summary>
internal sealed class TestBoot
{
    public TestBoot(BootWorld boot, float minLoadingTime = 3f, bool withLoadingScreen = false)
    {
        _minLoadingTime = minLoadingTime;
        _withLoadingScreen = withLoadingScreen;
        World = boot.World;
        PreBootOperation = new RecordingOperation(World, Journal, "pre-boot operation");
        BootOperation = new RecordingOperation(World, Journal, "boot operation");

        var project = new GameProjectContext(World);
        project.AssetInstallers.Add(new ActionAssetInstaller(c =>
        {
            Journal.Add("project install");
            c.Bind<IPreBootOperation>().FromInstance(PreBootOperation);
        }));
        World.Services.Set(project);

        World.Scenes.Register("TestBoot", BuildBoot);
        World.Scenes.Register("TestCore", static _ => { });
        World.Scenes.Register("A", static _ => { });
        World.Scenes.Register("B", static _ => { });
        World.Scenes.SceneLoaded += scene => Journal.Add($"loaded {scene.Name} in frame {World.Time.FrameCount}");
    }

    private readonly float _minLoadingTime;
    private readonly bool _withLoadingScreen;

    public World World { get; }

    public Journal Journal { get; } = new();

    public RecordingOperation PreBootOperation { get; }

    public RecordingOperation BootOperation { get; }

    public BootStrapper BootStrapper { get; private set; } = null!;

    public SkyLoftInitializer Initializer { get; private set; } = null!;

    public BootLoadingScreenView? LoadingScreen { get; private set; }

    public void Load() => World.Scenes.LoadSceneAsync("TestBoot");

    private void BuildBoot(Scene scene)
    {
        var context = scene.CreateGameObject("BootContext").AddComponent<SceneContext>();
        context.RunOnLoad = false;
        context.AssetInstallers.Add(new ActionAssetInstaller(c =>
        {
            Journal.Add("boot install");
            c.Bind<IBootOperation>().FromInstance(BootOperation);
        }));

        BootStrapper = scene.CreateGameObject("BootStrapper").AddComponent<BootStrapper>();
        BootStrapper.bootContext = context;
        BootStrapper.minLoadingTime = _minLoadingTime;
        BootStrapper.coreScene = "TestCore";
        BootStrapper.additionalScenesToLoad.AddRange(new[] { "A", "B" });

        Initializer = scene.CreateGameObject("SkyLoftInitializer").AddComponent<SkyLoftInitializer>();
        Initializer.bootStrapper = BootStrapper;
        if (_withLoadingScreen)
        {
            LoadingScreen = BootLoadingScreen.Build(scene);
        }
    }
}
