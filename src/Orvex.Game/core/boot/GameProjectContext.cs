using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// The game's project-wide container, one per world, made the first time it is asked for. Making it opens the
/// project scene, which holds the objects that live as long as the application (the application events, the
/// update managers, and the scene singletons the features search for: the asynchronous helper and the timer), and
/// installs, in order: the world's clocks, the device's locale and wall clock, the installers of those objects,
/// and the pre-boot installer.
/// </summary>
public sealed class GameProjectContext
{
    public const string SceneName = "Project";

    private readonly World _world;
    private DiContainer? _container;

    public GameProjectContext(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
    }

    public PreBootInstaller PreBootInstaller { get; } = new();

    /// <summary>Further installers run after the pre-boot installer; set before first use.</summary>
    public List<AssetInstaller> AssetInstallers { get; } = new();

    public bool IsCreated => _container is not null;

    /// <summary>The container, made and installed on first use.</summary>
    public DiContainer Container => _container ??= Create();

    /// <summary>
    /// Forgets the container, for a restart that has unloaded every scene (the project scene among them): the next
    /// use makes and installs a new one, with a new project scene and the contexts root in use then.
    /// </summary>
    public void Reset()
    {
        _container = null;
        _world.Services.Remove<ProjectContainer>();
    }

    /// <summary>The world's project context, as the game registered it.</summary>
    public static GameProjectContext Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out GameProjectContext? context))
        {
            throw new InvalidOperationException("This world has no project context: the game registers one when it is set up (GameBoot.Register).");
        }

        return context;
    }

    private DiContainer Create()
    {
        var project = new ProjectContainer(_world);
        project.InstallerTypes.Add(typeof(ClockInstaller));
        project.InstallerTypes.Add(typeof(DeviceInstaller));
        project.AssetInstallers.Add(BuildProjectScene());
        project.AssetInstallers.Add(PreBootInstaller);
        project.AssetInstallers.AddRange(AssetInstallers);
        project.Run();
        return project.Container;
    }

    private SceneObjectInstallers BuildProjectScene()
    {
        var scene = _world.Scenes.GetSceneByName(SceneName) ?? _world.Scenes.CreateScene(SceneName);

        var events = scene.CreateGameObject("ApplicationEvents");
        var appEvents = events.AddComponent<AppEventsInstaller>();
        appEvents.appEventManager = events.AddComponent<ApplicationEventManager>();

        var updates = scene.CreateGameObject("UpdateManagers");
        var updateInstaller = updates.AddComponent<UpdateManagerInstaller>();
        updateInstaller.updateManager = updates.AddComponent<UpdateManager>();
        updateInstaller.postUpdateManager = updates.AddComponent<PostUpdateManager>();

        scene.CreateGameObject("AsyncHelper").AddComponent<AsyncHelper>();
        scene.CreateGameObject("Timer").AddComponent<Common.Timer>();

        var installers = new SceneObjectInstallers();
        installers.installers.Add(appEvents);
        installers.installers.Add(updateInstaller);
        return installers;
    }
}
