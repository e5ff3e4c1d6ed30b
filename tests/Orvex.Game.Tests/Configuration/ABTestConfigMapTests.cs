/*
 * Checks how the config map turns a cohort name into a configuration: either the default object
 * itself or a new one in which a variant's overrides take the place of the defaults. A debug
 * cohort in the preferences comes before the selector's cohort. Map calls Init with the shared
 * store before any query, and tests may write the store afterwards because the cohort is read when
 * the configuration is asked for.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Storage;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Configuration;

public sealed class ABTestConfigMapTests : IDisposable
{
    /// <summary>
    /// These empty classes do not override Equals, so the list comparisons below hold only for the
    /// very same instances.
    /// </summary>
    private sealed class Guns
    {
    }

    private sealed class Waves
    {
    }

    private class Audio
    {
    }

    /// <summary>
    /// Derives from Audio to show that an override is matched by exact type and not by
    /// assignability.
    /// </summary>
    private sealed class LoudAudio : Audio
    {
    }

    private readonly TempFolder _folder = new();
    private readonly PreferenceStore _store;
    private readonly Guns _guns = new();
    private readonly Waves _waves = new();
    private readonly Audio _audio = new();
    private readonly GameConfiguration _default;

    public ABTestConfigMapTests()
    {
        _store = new PreferenceStore(_folder.Path, new EngineLog(new ILogSink[] { new MemoryLogSink() }));
        _default = new GameConfiguration { configs = new List<object> { _guns, _waves, _audio } };
    }

    public void Dispose() => _folder.Dispose();

    private ABTestConfigMap Map(params ConfigVariant[] variants)
    {
        var map = new ABTestConfigMap { defaultConfig = _default, variants = variants.ToList() };
        map.Init(_store, new ABTestSelector(_store, new RandomSource(1)));
        return map;
    }

    [Fact]
    public void The_debug_cohort_picks_its_variant_whose_overrides_replace_the_defaults_of_exactly_their_types()
    {
        var fewerWaves = new Waves();
        // The null entry has to be skipped without failing the merge.
        var variant = new ConfigVariant { name = "FewerWaves", overrides = new List<object> { null!, fewerWaves, new LoudAudio(), new Waves() } };
        var map = Map(new ConfigVariant { name = "Other" }, variant);
        _store.SetString(ABTestConfigMap.DebugCohortKey, "FewerWaves");

        var merged = map.GetGameConfig();

        Assert.Same(variant, map.CurrentVariant);
        Assert.NotSame(_default, merged);
        Assert.Equal("FewerWaves", map.assetNames.NameOf(merged));
        // The later of two overrides of one type wins; the derived type replaces nothing and is dropped.
        Assert.Equal(new object[] { _guns, variant.overrides[3], _audio }, merged.configs);
        // The merge must build its own list; writing into the default's would leak the overrides
        // into other cohorts.
        Assert.Equal(new object[] { _guns, _waves, _audio }, _default.configs);
        // With a debug cohort set, the selector is not asked, so no drawn cohort gets stored.
        Assert.False(_store.HasKey(ABTestSelector.TestGroupKey));
    }

    [Theory]
    [InlineData("Nobody")]
    [InlineData("fewerwaves")]
    [InlineData("")]
    [InlineData("Default")]
    public void A_debug_cohort_naming_no_variant_yields_the_default_configuration_itself(string cohort)
    {
        var map = Map(new ConfigVariant { name = "FewerWaves", overrides = new List<object> { new Waves() } });
        _store.SetString(ABTestConfigMap.DebugCohortKey, cohort);

        Assert.Same(_default, map.GetGameConfig());
        Assert.Null(map.CurrentVariant);
        // The cohort name comes back as stored, even when it names no variant and the default is
        // used.
        Assert.Equal(cohort, map.GetCohortName());
    }

    [Fact]
    public void With_force_default_the_default_is_used_without_reading_or_storing_a_cohort_while_the_configuration_still_follows_the_cohort()
    {
        var variant = new ConfigVariant { name = "FewerWaves", overrides = new List<object> { new Waves() } };
        var map = Map(variant);
        map.forceDefault = true;

        Assert.Same(_default, map.GetGameConfig());
        Assert.False(_store.HasKey(ABTestSelector.TestGroupKey));

        _store.SetString(ABTestConfigMap.DebugCohortKey, "FewerWaves");
        Assert.Same(_default, map.GetGameConfig());
        // Only GetGameConfig obeys forceDefault; GetGameConfiguration still follows the debug
        // cohort. The override sits at index 1 because it takes the slot of the default waves.
        Assert.Same(variant.overrides[0], map.GetGameConfiguration().configs[1]);
    }

    [Fact]
    public void Without_a_debug_cohort_the_selector_chooses_and_stores_the_cohort()
    {
        var map = Map(new ConfigVariant { name = "FewerWaves" });
        _store.SetString(ABTestSelector.TestGroupKey, "FewerWaves");

        var merged = map.GetGameConfig();

        Assert.Equal("FewerWaves", map.GetCohortName());
        Assert.NotSame(_default, merged);
        // A variant without overrides still yields a new object under its own name, with the same
        // entries as the default.
        Assert.Equal(_default.configs, merged.configs);
        Assert.Equal("FewerWaves", map.assetNames.NameOf(merged));
    }

    [Fact]
    public void Without_a_selector_or_a_debug_cohort_there_is_no_cohort()
    {
        // The variant with an empty name is there to show that having no cohort, which reads as an
        // empty string, does not select it.
        var map = new ABTestConfigMap { defaultConfig = _default, variants = { new ConfigVariant { name = "" } } };
        map.Init(_store, null);

        Assert.Equal(string.Empty, map.GetCohortName());
        Assert.Same(_default, map.GetGameConfig());
    }
}
