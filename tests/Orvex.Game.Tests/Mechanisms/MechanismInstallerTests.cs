/*
 * Installs the mechanisms' bindings and checks what the container resolves: the type, whether the
 * same instance comes back and when it is made. The pool installer is a component, so its root is
 * set and it is injected before it is installed. The processor test uses the container that
 * EntityWorld has already filled.
 */
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

public class MechanismInstallerTests
{
    [Fact]
    public void PoolInstallerBindsTheGeneralPoolAtOnceAndTheWorldUiPoolByIdentifier()
    {
        var world = GameTestWorld.Host(out _).World;
        var container = new DiContainer(world);
        container.Install<ComponentCacheInstaller>();
        GameObject installerObject = world.CreateGameObject("Pools");
        var installer = installerObject.AddComponent<ObjectPoolInstaller>();
        // The pool root is the installer's own transform, so the pool made by Create below becomes
        // its first child.
        installer.objectPoolRoot = installerObject.Transform;
        container.Inject(installer);

        container.Install(installer);

        var pools = Assert.IsType<ObjectPoolManager>(container.Resolve<IObjectPoolService>());
        Assert.Same(pools, container.Resolve<IObjectPoolService>());
        // Must come before ResolveId, which makes the world UI pool and its root object.
        Assert.False(HasRoot(world, WorldUIPoolService.RootName)); // made on first request only
        var worldUi = Assert.IsType<WorldUIPoolService>(container.ResolveId<IObjectPoolService>(ObjectPoolInstaller.WorldUIId));
        Assert.Same(worldUi, container.ResolveId<IObjectPoolService>(ObjectPoolInstaller.WorldUIId));
        Assert.True(HasRoot(world, WorldUIPoolService.RootName));
        Assert.Same(container.Resolve<ComponentCache>(), container.Resolve<ComponentCache>());

        pools.Create(world.CreateTemplate("Spark"));
        Assert.Equal("Spark Pool", installerObject.Transform.GetChild(0).Name);
    }

    /// <summary>
    /// Compares exact names among the root objects of the active scene, so a match deeper in the
    /// hierarchy does not count. A scene must be active.
    /// </summary>
    private static bool HasRoot(Orvex.Engine.World world, string name)
    {
        var roots = new List<GameObject>();
        world.Scenes.ActiveScene!.GetRootGameObjects(roots);
        return roots.Exists(root => root.Name == name);
    }

    [Fact]
    public void EntityInstallerBindsEverySharedProcessorByItsClassName()
    {
        var w = new EntityWorld();
        var service = w.Container.Resolve<EntityProcessorService>();

        Assert.IsType<AddAnimatorComponent>(service.GetProcessorByName(nameof(AddAnimatorComponent)));
        Assert.IsType<AddChildrenComponent>(service.GetProcessorByName(nameof(AddChildrenComponent)));
        Assert.IsType<NamedProcessor>(service.GetProcessorByName(nameof(NamedProcessor)));
        // The service throws on an unknown name, whereas a bridge that meets one logs it and goes
        // on.
        Assert.Throws<KeyNotFoundException>(() => service.GetProcessorByName("Missing"));
        Assert.Contains(nameof(AddChildrenComponent), GameObjectEntity.GetProcessors());
        Assert.DoesNotContain(nameof(SmartReferenceWrapper), GameObjectEntity.GetProcessors());
    }
}
