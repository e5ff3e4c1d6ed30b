namespace Orvex.Engine.Injection;

/// <summary>
/// The project-wide container: the root the game creates first, once per world. Scene contexts without a parent
/// of their own resolve through it. <see cref="Run"/> installs its installers.
/// </summary>
public sealed class ProjectContainer
{
    public ProjectContainer(World world)
    {
        if (world is null)
        {
            throw new InjectionException("A project container was given no world.");
        }

        if (world.Services.TryGet<ProjectContainer>(out _))
        {
            throw new InjectionException("This world already has a project container.");
        }

        World = world;
        Container = new DiContainer(world);
        // The engine's own services every game service may ask for.
        Container.Bind<World>().FromInstance(world);
        Container.Bind<Orvex.Engine.Diagnostics.EngineLog>().FromInstance(world.Log);
        world.Services.Set(this);
    }

    public World World { get; }

    public DiContainer Container { get; }

    /// <summary>Plain installer types, created through the container and run first, in list order.</summary>
    public List<Type> InstallerTypes { get; } = new();

    /// <summary>Asset installers, run after the installer types, in list order.</summary>
    public List<AssetInstaller> AssetInstallers { get; } = new();

    public bool HasRun { get; private set; }

    /// <summary>Runs the install once: installers in order, then the queued injections, then the non-lazy bindings.</summary>
    public void Run()
    {
        if (HasRun)
        {
            throw new InjectionException("The project container has already run.");
        }

        HasRun = true;
        Container.Install(ContextInstallers.InOrder(Container, InstallerTypes, Array.Empty<BehaviourInstaller>(), AssetInstallers));
    }
}
