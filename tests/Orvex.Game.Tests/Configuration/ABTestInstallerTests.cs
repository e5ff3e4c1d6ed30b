/*
 * Runs the A/B installer in a child of a project container and checks which configuration objects
 * can then be resolved, what gets injected into them, and how the console commands act on the
 * stored debug cohort. The tests and the installer meet in one world, which supplies the
 * preferences, the log and the console. A debug cohort has to be written before Install, because
 * the variant is chosen and bound during that call.
 */
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Storage;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Configuration;

public sealed class ABTestInstallerTests : IDisposable
{
    public sealed class Waves
    {
        public int count;
    }

    public sealed class Guns
    {
        /// <summary>
        /// Shows which waves win, since the guns themselves are the same object in every cohort.
        /// </summary>
        [Inject]
        public Waves? waves;
    }

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();
    private readonly World _world;
    private readonly Waves _defaultWaves = new() { count = 10 };
    private readonly Waves _fewerWaves = new() { count = 3 };
    private readonly Guns _guns = new();
    private readonly ABTestConfigMap _map;

    public ABTestInstallerTests()
    {
        _world = new World(new WorldOptions { DataDirectory = _folder.Path, LogSinks = new ILogSink[] { _log }, RandomSeed = 1 });
        var defaults = new GameConfiguration { configs = new List<object> { _defaultWaves, _guns } };
        _map = new ABTestConfigMap
        {
            defaultConfig = defaults,
            variants = { new ConfigVariant { name = "FewerWaves", overrides = { _fewerWaves } } },
        };
        // This name is what the duplicate error quotes and what the console offers as the group
        // for the default configuration.
        _map.assetNames.Set(defaults, "GameConfiguration");
    }

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Preferences => _world.Preferences();

    /// <summary>A project container binding the default assets, and a child running the A/B installer, as the boot does.</summary>
    private DiContainer Install()
    {
        var project = new DiContainer(_world);
        // Only the default waves are bound in the project; the guns can be resolved solely through
        // what the installer binds in the child.
        project.BindInstance(_defaultWaves);
        var boot = project.CreateSubContainer();
        boot.Bind<World>().FromInstance(_world);
        boot.Install(new ABTestInstaller { configMap = _map });
        return boot;
    }

    [Fact]
    public void The_variants_assets_shadow_the_defaults_of_their_types_and_are_injected_once_the_install_ends()
    {
        Preferences.SetString(ABTestConfigMap.DebugCohortKey, "FewerWaves");

        var boot = Install();

        Assert.Same(_fewerWaves, boot.Resolve<Waves>());
        // Shadowing works from the child only: the parent keeps its own binding.
        Assert.Same(_defaultWaves, boot.Parent!.Resolve<Waves>());
        Assert.Same(_guns, boot.Resolve<Guns>());
        // The guns come from the default list yet hold the variant's waves, so injection has to
        // wait until the bindings are in place.
        Assert.Same(_fewerWaves, _guns.waves);
        Assert.Equal(new object[] { _fewerWaves, _guns }, boot.Resolve<GameConfiguration>().configs);
        Assert.Same(_map, boot.Resolve<ABTestConfigMap>());
        Assert.NotNull(boot.Resolve<ABTestSelector>());
        Assert.NotNull(DeveloperConsole.Of(_world).Find(nameof(ABTestConsoleCommands.PickABTestGroup)));
    }

    [Fact]
    public void Two_assets_of_one_type_in_the_configuration_are_an_error_naming_the_type()
    {
        _map.defaultConfig.configs.Add(new Waves());
        // No variant is called Default, so no override is merged and both waves stay in the list.
        Preferences.SetString(ABTestConfigMap.DebugCohortKey, "Default");

        // The guns ask for the waves when the install ends.
        var error = Assert.Throws<InjectionException>(() => Install());

        // The project binds waves too, but the count stays at 2 because each container is looked
        // at by itself. The pattern leaves room for the namespace and outer class before the type
        // name.
        Assert.Matches("2 bindings of [^ ]*Waves match in one container", error.Message);
        Assert.Contains(_log.Entries, entry => entry.Level == LogLevel.Error && entry.Line.Contains(typeof(Waves).FullName!) && entry.Line.Contains("'GameConfiguration'"));
    }

    [Fact]
    public void The_first_boot_stores_the_cohort_it_chose()
    {
        var boot = Install();

        var cohort = Preferences.GetString(ABTestSelector.TestGroupKey);
        // Either cohort is a valid draw; what matters is that the bound waves agree with the
        // stored name.
        Assert.Contains(cohort, new[] { "FewerWaves", "Default" });
        Assert.Same(cohort == "FewerWaves" ? _fewerWaves : _defaultWaves, boot.Resolve<Waves>());
    }

    [Fact]
    public void The_console_commands_pick_show_and_clear_the_debug_cohort()
    {
        Install();
        var console = DeveloperConsole.Of(_world);
        // The default is offered under its asset name, GameConfiguration, and not as Default.
        Assert.Equal(new[] { "FewerWaves", "GameConfiguration" }, console.Complete("PickABTestGroup ").Candidates);

        var refused = console.Execute("PickABTestGroup NoSuchGroup");

        Assert.Equal(ConsoleResultKind.Refused, refused.Kind);
        Assert.Contains("'NoSuchGroup' is not a group; the groups are FewerWaves, GameConfiguration", refused.Message);
        // A refused pick must leave the preferences as they were.
        Assert.False(Preferences.HasKey(ABTestConfigMap.DebugCohortKey));

        var picked = console.Execute("PickABTestGroup FewerWaves");

        Assert.Equal(ConsoleResultKind.Succeeded, picked.Kind);
        Assert.Equal("FewerWaves", Preferences.GetString(ABTestConfigMap.DebugCohortKey));
        Assert.Contains(_log.Lines, line => line.Contains("A/B test group: FewerWaves"));

        console.Execute("ClearABTestGroup");

        Assert.False(Preferences.HasKey(ABTestConfigMap.DebugCohortKey));
    }

    [Fact]
    public void Showing_the_group_without_a_debug_cohort_stores_the_cohort_again()
    {
        Install();
        // Install has already stored a cohort that may be either one, so a known value is put in
        // its place to make the shown group certain.
        Preferences.DeleteKey(ABTestSelector.TestGroupKey);
        Preferences.SetString(ABTestSelector.TestGroupKey, "FewerWaves");

        DeveloperConsole.Of(_world).Execute("ShowABTestGroup");

        Assert.Contains(_log.Lines, line => line.Contains("A/B test group: FewerWaves"));
        // A second store over the world's data folder proves that the cohort reached the disk and
        // not just memory.
        Assert.Equal("FewerWaves", new PreferenceStore(_folder.Path, _world.Log).GetString(ABTestSelector.TestGroupKey));
    }
}
