/*
 * Checks what the installers bind and how the project, boot and core containers relate. The first
 * test installs into a bare container over handmade scenes, the second fills the project's
 * pre-boot list before reading its container, and the third boots the game until the core scene
 * exists. Each test owns a BootWorld, which is disposed afterwards.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;

namespace Orvex.Game.Tests.Core;

[Collection(BootCollection.Name)]
public sealed class InstallerTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Covers both sides of "exactly one". With two controllers the message has to name each object
    /// and its scene, in the order in which the scenes were created.
    /// </summary>
    [Theory]
    [InlineData(0, "No object of type Orvex.GameController was found in the loaded scenes")]
    [InlineData(2, "found 2: 'First controller' in scene 'One', 'Second controller' in scene 'Two'")]
    public void The_core_installer_needs_exactly_one_game_controller_and_names_what_it_found(int controllers, string expected)
    {
        var names = new[] { ("One", "First controller"), ("Two", "Second controller") };
        for (var i = 0; i < controllers; i++)
        {
            var (scene, name) = names[i];
            _boot.World.Scenes.CreateScene(scene).CreateGameObject(name).AddComponent<GameController>();
        }

        var container = new DiContainer(_boot.World);
        var error = Assert.Throws<InjectionException>(() => container.Install(new CoreInstaller()));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Pre_boot_configuration_assets_are_bound_under_their_own_type_injected_after_the_install_and_two_of_a_type_are_reported()
    {
        var project = new GameProjectContext(_boot.World);
        var gun = new GunSettings();
        // The assets go in before Container is read, because the bindings are made from this list.
        project.PreBootInstaller.configs.AddRange(new object[] { gun, new WaveSettings(), new WaveSettings() });

        var container = project.Container;

        Assert.Same(gun, container.Resolve<GunSettings>());
        // The object was made with new, so its Contexts field can only have been filled by
        // injection.
        Assert.Same(Contexts.sharedInstance, gun.Contexts);
        // Assets are bound under their concrete type alone, so asking for the base class finds
        // nothing.
        Assert.Null(container.TryResolve<SettingsBase>());
        // Two assets of one type both stay bound, and the clash is logged as an error, not thrown.
        Assert.Equal(2, container.ResolveAll<WaveSettings>().Count);
        var report = Assert.Single(_boot.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains($"2 assets of type {typeof(WaveSettings).FullName}", report.Line);
    }

    [Fact]
    public void The_three_containers_nest_so_the_core_scene_sees_the_boot_scenes_frame_timer_but_keeps_its_own_storage()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        // The core scene is not there right after the load call, so frames are run until it
        // appears or the limit of 5 is used up.
        Assert.True(_boot.Host.RunUntil(() => _boot.World.Scenes.GetSceneByName(GameScenes.Core) is not null, 5f, BootWorld.Frame));

        var project = GameProjectContext.Of(_boot.World).Container;
        var boot = SceneContainers.Of(_boot.World, GameScenes.Boot)!;
        var core = SceneContainers.Of(_boot.World, GameScenes.Core)!;

        Assert.Same(project, boot.Parent);
        Assert.Same(boot, core.Parent);
        Assert.Same(boot.Resolve<FrameTimer>(), core.Resolve<FrameTimer>());
        // Lookup goes from child to parent only: core finds the timer in boot, while project,
        // above boot, does not see it.
        Assert.Null(project.TryResolve<FrameTimer>());
        Assert.Same(Contexts.sharedInstance, project.Resolve<Contexts>());
        Assert.Same(Contexts.sharedInstance, core.Resolve<Contexts>());
        // Core's own storage binding hides the inherited one, whereas boot has none and gets the
        // project's instance.
        Assert.NotSame(project.Resolve<IStorageService>(), core.Resolve<IStorageService>());
        Assert.Same(project.Resolve<IStorageService>(), boot.Resolve<IStorageService>());
        Assert.Same(_boot.World.Scenes.FindObjectOfType<GameController>(), core.Resolve<GameController>());
        Assert.NotNull(_boot.World.Scenes.FindObjectOfType<GameController>()!.FixedStepSystems);
    }

    public abstract class SettingsBase
    {
    }

    public sealed class GunSettings : SettingsBase
    {
        [Inject]
        public Contexts? Contexts;
    }

    public sealed class WaveSettings : SettingsBase
    {
    }
}
