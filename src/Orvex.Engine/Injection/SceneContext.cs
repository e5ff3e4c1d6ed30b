using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Injection;

/// <summary>
/// The container of one scene. When the scene has been built and its active objects awoken, a context that runs on
/// load installs its installers into a new container (a child of <see cref="ParentContainer"/>, else of the world's
/// <see cref="ProjectContainer"/>), ends the install (queued injections, then non-lazy bindings) and then injects
/// every object of its scene, inactive ones included. A context that does not run on load waits for <see cref="Run"/>.
/// </summary>
public sealed class SceneContext : Behaviour, ISceneBuiltHandler
{
    public bool RunOnLoad { get; set; } = true;

    /// <summary>The container this scene's container resolves through; when unset, the world's project container, if any.</summary>
    public DiContainer? ParentContainer { get; set; }

    /// <summary>Plain installer types, created through the container and run first, in list order.</summary>
    public List<Type> InstallerTypes { get; } = new();

    /// <summary>Behaviour installers of the scene, run after the installer types, in list order.</summary>
    public List<BehaviourInstaller> BehaviourInstallers { get; } = new();

    /// <summary>Asset installers, run last, in list order.</summary>
    public List<AssetInstaller> AssetInstallers { get; } = new();

    /// <summary>The scene's container, once the context has run.</summary>
    [field: OwnedState]
    public DiContainer? Container { get; private set; }

    public bool HasRun => Container is not null;

    public void OnSceneBuilt(Scene scene)
    {
        if (RunOnLoad && !HasRun)
        {
            Run();
        }
    }

    /// <summary>Installs the scene's container and injects the scene's objects; once only.</summary>
    public void Run()
    {
        if (HasRun)
        {
            throw new InjectionException($"The scene context on '{Name}' has already run.");
        }

        var scene = GameObject.Scene ?? throw new InjectionException($"The scene context on '{Name}' is in no scene.");
        var parent = ParentContainer;
        if (parent is null && World.Services.TryGet<ProjectContainer>(out var project))
        {
            parent = project.Container;
        }

        var container = parent is null ? new DiContainer(World) : parent.CreateSubContainer(World);
        Container = container;
        container.Install(ContextInstallers.InOrder(container, InstallerTypes, BehaviourInstallers, AssetInstallers));
        container.InjectScene(scene);
    }
}
