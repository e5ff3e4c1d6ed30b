/*
 * Checks dependency injection against a live headless world: how a scene context runs, how an
 * object tree or a cloned template is injected, how bindings look objects up in loaded scenes, and
 * how containers nest. Tests that care about order clear or mark the world's Journal, act, then
 * compare its entries with an exact list, so a changed order fails as surely as a missing call.
 * Scene loads and Start callbacks are complete only after host.Step, so tests step the host before
 * looking at either. The probes and installers write the entries, while the small nested types
 * serve the lookup and nesting tests.
 */
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Injection;

public class SceneInjectionTests
{
    /// <summary>
    /// The scene is loaded by the time this returns, since one Step is enough to finish the
    /// requested load. Objects made in the callback can be handed out through captured variables,
    /// as the first test does with its context.
    /// </summary>
    private static HeadlessHost LoadScene(string name, Action<Scene> build)
    {
        var host = TestWorlds.Host(out _);
        host.World.Scenes.Register(name, build);
        host.World.Scenes.LoadSceneAsync(name);
        host.Step();
        return host;
    }

    /// <summary>
    /// Uses the three ways to give a context an installer (by type, as a component, as an asset
    /// object) in one scene, to fix their order relative to each other and to Awake, injection and
    /// Start.
    /// </summary>
    [Fact]
    public void SceneLoadAwakensThenInstallsThenInjectsTheWholeSceneThenStarts()
    {
        SceneContext? context = null;
        var host = LoadScene("Core", scene =>
        {
            var contextObject = scene.CreateGameObject("Context");
            context = contextObject.AddComponent<SceneContext>();
            context.InstallerTypes.Add(typeof(ArenaInstaller));
            context.BehaviourInstallers.Add(contextObject.AddComponent<RecordingBehaviourInstaller>());
            context.AssetInstallers.Add(new RecordingAssetInstaller());
            scene.CreateGameObject("Controller").AddComponent<InjectedProbe>();
            // Deactivated before the probe is added, so that probe's Awake does not run. Nested,
            // made below, is inactive only through this parent.
            var sleeping = scene.CreateGameObject("Sleeping");
            sleeping.SetActive(false);
            sleeping.AddComponent<InjectedProbe>();
            var world = contextObject.World;
            world.CreateGameObject("Nested", sleeping.Transform).AddComponent<InjectedProbe>();
            scene.CreateGameObject("Last").AddComponent<InjectedProbe>();
        });
        var journal = Journal.Of(host.World);
        // Marks the end of the load, which proves that the Start entries belong to the following
        // Step.
        journal.Add("loaded");
        host.Step();

        // Scene objects awake before the installers run, hence "injected False". The two queued
        // objects come from different installers, yet both are injected after the last installer,
        // in queueing order, and the NonLazy service is created next. Sleeping and Nested show
        // Init but neither Awake nor Start: injection reaches inactive objects without waking
        // them.
        Assert.Equal(
            new[]
            {
                "Controller.Awake injected False",
                "Last.Awake injected False",
                "install type, installing True",
                "install behaviour",
                "install asset",
                "inject first queued",
                "inject second queued",
                "create ArenaService",
                "Controller.Init",
                "Sleeping.Init",
                "Nested.Init",
                "Last.Init",
                "loaded",
                "Controller.Start",
                "Last.Start",
            },
            journal.Entries);
        // The flag was True while the type installer ran and has to be down again once the context
        // has finished.
        Assert.False(context!.Container!.IsInstalling);
    }

    /// <summary>
    /// Calls the container directly, with no scene context, on a tree that has never been active.
    /// </summary>
    [Fact]
    public void InjectGameObjectWalksHierarchyAndComponentsInactiveIncludedWithoutWakingThem()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        var container = new DiContainer(world);
        container.BindInstance(world);
        container.Bind<ArenaService>().AsSingle();
        var root = world.CreateGameObject("Root");
        // Must come before the components are added, otherwise they would awake at once and the
        // final check for missing Awake entries would fail.
        root.SetActive(false);
        root.AddComponent<SecondProbe>();
        root.AddComponent<InjectedProbe>();
        var hidden = world.CreateGameObject("Hidden", root.Transform);
        // Hidden is inactive in its own right as well as through Root, so Deep lies under two
        // inactive levels.
        hidden.SetActive(false);
        var deep = world.CreateGameObject("Deep", hidden.Transform).AddComponent<InjectedProbe>();
        world.CreateGameObject("Side", root.Transform).AddComponent<InjectedProbe>();
        journal.Clear();

        container.InjectGameObject(root);

        // The walk is depth first: Root's components in the order they were added, then Deep under
        // Hidden, then Side. SecondProbe has two Init methods and the inherited one runs first,
        // which gives Root three Init entries for two components. The service is bound without
        // NonLazy, so it is created once, when the first Init needs it.
        Assert.Equal(
            new[]
            {
                "create ArenaService",
                "Root.Init", "Root.SecondProbe.Init",
                "Root.Init",
                "Deep.Init",
                "Side.Init",
            },
            journal.Entries);
        Assert.True(deep.WasInjected);

        journal.Clear();
        // Deep never awoke, yet its OnDestroy still runs, and destroying the tree must not wake
        // anything on the way out.
        EngineObject.DestroyImmediate(root);

        Assert.Contains("Deep.OnDestroy", journal.Entries);
        Assert.DoesNotContain(journal.Entries, entry => entry.Contains("Awake", StringComparison.Ordinal));
    }

    /// <summary>
    /// The reverse of a scene load: a clone's Awake can already use its injected fields.
    /// </summary>
    [Fact]
    public void InstantiatedTemplateIsInjectedWhileInactiveThenActivated()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var journal = Journal.Of(world);
        var container = new DiContainer(world);
        container.BindInstance(world);
        container.Bind<ArenaService>().AsSingle();
        var template = world.CreateTemplate("Enemy");
        var templateProbe = template.AddComponent<InjectedProbe>();
        // Makes Weapon a child of Enemy, so the clone has a hierarchy and the order across objects
        // can be seen.
        world.CreateTemplate("Weapon").Transform.SetParent(template.Transform);
        template.Transform.GetChild(0).GameObject.AddComponent<InjectedProbe>();
        var parent = world.CreateGameObject("Spawned");
        journal.Clear();

        var clone = container.InstantiateTemplate(template, parent.Transform);

        // Both Init entries precede the first Awake, so the whole clone is injected before any of
        // it is activated. Enemy's Awake can therefore rely on Weapon being injected too.
        Assert.Equal(
            new[]
            {
                "create ArenaService",
                "Enemy.Init",
                "Weapon.Init",
                "Enemy.Awake injected True",
                "Weapon.Awake injected True",
            },
            journal.Entries);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        // The template keeps its active flag and receives no service; only the copy is injected.
        Assert.True(template.ActiveSelf);
        Assert.False(templateProbe.WasInjected);
        Assert.Null(templateProbe.Service);
        host.Step();
        Assert.Equal(new[] { "Enemy.Start", "Weapon.Start" }, journal.After("Weapon.Awake injected True"));
    }

    /// <summary>
    /// The clone takes over the template's own active flag, so injection is not followed by
    /// activation.
    /// </summary>
    [Fact]
    public void InactiveTemplateGivesAnInjectedInactiveClone()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var container = new DiContainer(world);
        container.BindInstance(world);
        container.Bind<ArenaService>().AsSingle();
        var template = world.CreateTemplate("Dormant");
        template.AddComponent<InjectedProbe>();
        template.SetActive(false);
        Journal.Of(world).Clear();

        var clone = container.InstantiateTemplate(template);

        Assert.False(clone.ActiveSelf);
        Assert.True(clone.GetComponent<InjectedProbe>()!.WasInjected);
        // Init without Awake shows that the clone was not switched on even briefly.
        Assert.Equal(new[] { "create ArenaService", "Dormant.Init" }, Journal.Of(world).Entries);
    }

    /// <summary>
    /// InstantiateTemplate also accepts an ordinary scene object that is already running, which
    /// must not be switched off to make an inactive copy.
    /// </summary>
    [Fact]
    public void CloningALiveSceneObjectLeavesTheOriginalUntouched()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var container = new DiContainer(world);
        container.BindInstance(world);
        container.Bind<ArenaService>().AsSingle();
        var original = world.CreateGameObject("Original");
        original.AddComponent<QuietProbe>();
        // Lets the original finish starting, so that its own callbacks are gone from the journal
        // after the Clear.
        host.Step();
        var journal = Journal.Of(world);
        journal.Clear();

        var clone = container.InstantiateTemplate(original);

        // The clone keeps the name, so these two entries are its own. Toggling the original off
        // and on would have added another OnEnable.
        Assert.Equal(new[] { "Original.Awake", "Original.OnEnable" }, journal.Entries);
        Assert.NotSame(original, clone);
        Assert.True(original.ActiveInHierarchy);
        Assert.True(original.GetComponent<QuietProbe>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// Has no behaviour of its own; the scene lookups need only its type.
    /// </summary>
    internal sealed class GameController : Behaviour
    {
    }

    /// <summary>
    /// Covers both ways to bind a scene lookup: BindSceneObject for the concrete type, and
    /// FromComponentInScene for a base type mapped to it. Both have to give the same object.
    /// </summary>
    [Fact]
    public void SceneObjectBindingFindsTheOneObjectOfTheTypeInTheLoadedScenes()
    {
        var host = LoadScene("Core", scene => scene.CreateGameObject("Controller").AddComponent<GameController>());
        var container = new DiContainer(host.World);
        container.BindSceneObject<GameController>();
        container.Bind<Behaviour>().To<GameController>().FromComponentInScene();

        var controller = container.Resolve<GameController>();

        Assert.Equal("Controller", controller.Name);
        Assert.Same(controller, container.Resolve<Behaviour>());
    }

    /// <summary>
    /// The binding calls themselves succeed in all four cases; the search, and so the exception,
    /// comes at Resolve.
    /// </summary>
    [Fact]
    public void SceneObjectBindingNamesTheTypeOnNoneAndListsWhatItFoundOnSeveral()
    {
        var host = LoadScene("Core", scene =>
        {
            scene.CreateGameObject("Main").AddComponent<GameController>();
            var spare = scene.CreateGameObject("Spare");
            spare.SetActive(false);
            spare.AddComponent<GameController>();
        });
        // Registered but not loaded, so its controller must not be counted: the message below says
        // 2, not 3.
        host.World.Scenes.Register("Menu", scene => scene.CreateGameObject("Menu controller").AddComponent<GameController>());

        // Spare is inactive and skipped by default, which leaves Main as the single match.
        var activeOnly = new DiContainer(host.World);
        activeOnly.BindSceneObject<GameController>();
        Assert.Equal("Main", activeOnly.Resolve<GameController>().Name);

        var withInactive = new DiContainer(host.World);
        withInactive.BindSceneObject<GameController>(includeInactive: true);
        var several = Assert.Throws<InjectionException>(() => withInactive.Resolve<GameController>());
        // The message gives the nested type's full name with dots, and each object with its scene,
        // so that a duplicate can be located.
        Assert.Equal(
            "Expected one object of type Orvex.Engine.Tests.Injection.SceneInjectionTests.GameController in the loaded scenes, "
            + "found 2: 'Main' in scene 'Core', 'Spare' in scene 'Core'.",
            several.Message);

        var none = new DiContainer(host.World);
        none.BindSceneObject<SceneContext>();
        var error = Assert.Throws<InjectionException>(() => none.Resolve<SceneContext>());
        Assert.Equal("No object of type Orvex.Engine.Injection.SceneContext was found in the loaded scenes.", error.Message);

        // A container made without a world has no scenes to search and has to say so.
        var worldless = new DiContainer();
        worldless.BindSceneObject<GameController>();
        Assert.Contains("no world", Assert.Throws<InjectionException>(() => worldless.Resolve<GameController>()).Message);
    }

    internal sealed class FrameTimer
    {
    }

    internal sealed class SharedRoot
    {
    }

    /// <summary>
    /// Keeps the instance it binds in a property, so the test can compare it with what the
    /// controller receives two containers further down.
    /// </summary>
    internal sealed class RootInstaller : AssetInstaller
    {
        public SharedRoot Root { get; } = new();

        public override void InstallBindings() => Container.BindInstance(Root);
    }

    /// <summary>
    /// Binds the timer in the boot container only, which lets the test show that children see it
    /// and the project container does not.
    /// </summary>
    internal sealed class BootInstaller : Installer
    {
        public override void InstallBindings() => Container.Bind<FrameTimer>().AsSingle();
    }

    /// <summary>
    /// Stores what Init is given, including the container that injected it, so that the parent
    /// chain can be checked from the bottom up.
    /// </summary>
    internal sealed class CoreController : Behaviour
    {
        public FrameTimer? Timer { get; private set; }

        public SharedRoot? Root { get; private set; }

        public DiContainer? Container { get; private set; }

        [Inject]
        private void Init(FrameTimer timer, SharedRoot root, DiContainer container)
        {
            Timer = timer;
            Root = root;
            Container = container;
        }
    }

    /// <summary>
    /// Builds the chain project, Boot, Core. The order matters: the project runs before Boot, and
    /// Boot runs before Core is loaded.
    /// </summary>
    [Fact]
    public void ProjectBootAndCoreContainersNestSoTheCoreSeesWhatBootBinds()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var project = new ProjectContainer(world);
        var rootInstaller = new RootInstaller();
        project.AssetInstallers.Add(rootInstaller);
        project.Run();
        SceneContext? boot = null;
        CoreController? controller = null;
        world.Scenes.Register("Boot", scene =>
        {
            boot = scene.CreateGameObject("Boot context").AddComponent<SceneContext>();
            // Leaves the context idle after the load, so the test decides when it runs.
            boot.RunOnLoad = false;
            boot.InstallerTypes.Add(typeof(BootInstaller));
        });
        world.Scenes.Register("Core", scene =>
        {
            var core = scene.CreateGameObject("Core context").AddComponent<SceneContext>();
            // Read while Core is being loaded, by which time boot.Run has been called. The Core
            // context takes its parent from here.
            core.ParentContainer = boot!.Container;
            controller = scene.CreateGameObject("Controller").AddComponent<CoreController>();
        });

        world.Scenes.LoadSceneAsync("Boot");
        host.Step();
        Assert.False(boot!.HasRun);
        boot.Run();
        // A context runs once; a second Run throws.
        Assert.Throws<InjectionException>(() => boot.Run());
        world.Scenes.LoadSceneAsync("Core");
        host.Step();

        // AsSingle holds across the parent link: the controller gets Boot's own timer, not a
        // second one made for Core.
        Assert.Same(boot.Container!.Resolve<FrameTimer>(), controller!.Timer);
        Assert.Same(rootInstaller.Root, controller.Root);
        Assert.Same(boot.Container, controller.Container!.Parent);
        // Boot was given no ParentContainer, so the world's project container became its parent.
        Assert.Same(project.Container, boot.Container.Parent);
        // Lookup goes from child to parent only, so the project cannot see Boot's binding.
        Assert.Throws<InjectionException>(() => project.Container.Resolve<FrameTimer>());
        Assert.Throws<InjectionException>(() => project.Run());
        // A world accepts one project container.
        Assert.Throws<InjectionException>(() => new ProjectContainer(world));
        // The test binds neither the world nor its log, yet both resolve at the bottom of the
        // chain.
        Assert.Same(world, controller.Container.Resolve<Orvex.Engine.World>());
        Assert.Same(world.Log, controller.Container.Resolve<Orvex.Engine.Diagnostics.EngineLog>());
    }
}
