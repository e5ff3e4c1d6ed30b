/*
 * Follows a cohort from its first draw into the preferences and back out in later runs. NewRun
 * opens another store over the same temporary folder, so it plays a restart of the game and sees
 * only what was written to disk. Selectors are given differing seeds, which shows whether a cohort
 * came from storage or from a new draw.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Storage;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Configuration;

public sealed class ABTestCohortTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new(new ILogSink[] { new MemoryLogSink() });

    public void Dispose() => _folder.Dispose();

    private PreferenceStore NewRun() => new(_folder.Path, _log);

    private static List<ConfigVariant> Variants(params string[] names) => names.Select(name => new ConfigVariant { name = name }).ToList();

    private sealed class FixedProvider : IAbTestGroupProvider
    {
        public string? Group { get; init; }

        /// <summary>
        /// The null-forgiving operator lets a null group through the non-nullable return type, so
        /// the null case below reaches the selector.
        /// </summary>
        public string GetAbTestGroup() => Group!;
    }

    [Fact]
    public void The_cohort_drawn_at_the_first_boot_is_kept_across_runs_and_a_stored_cohort_is_never_drawn_again()
    {
        var variants = Variants("A", "B", "C");
        var first = new ABTestSelector(NewRun(), new RandomSource(7));
        Assert.True(first.IsNewInstallation());

        var drawn = first.GetCohort(variants);

        Assert.Contains(drawn, new[] { "A", "B", "C", ABTestSelector.DefaultGroupKey });
        // With three variants and Default as possible results, twenty other seeds would hardly all
        // repeat the first draw by chance.
        for (var run = 0; run < 20; run++)
        {
            var store = NewRun();
            // Read before this run's selector exists, so the value can only come from the first
            // run.
            Assert.Equal(drawn, store.GetString(ABTestSelector.TestGroupKey));
            var selector = new ABTestSelector(store, new RandomSource(run));
            Assert.False(selector.IsNewInstallation());
            Assert.Equal(drawn, selector.GetCohort(variants));
        }
    }

    [Fact]
    public void A_stored_cohort_whose_variant_was_removed_becomes_Default_and_stays_Default()
    {
        var store = NewRun();
        store.SetString(ABTestSelector.TestGroupKey, "B");
        Assert.Equal("B", new ABTestSelector(store, new RandomSource(1)).GetCohort(Variants("A", "B")));

        // B is no longer among the variants, so Default replaces it in the store. The next run
        // offers B again and must still get Default.
        Assert.Equal("Default", new ABTestSelector(NewRun(), new RandomSource(1)).GetCohort(Variants("A")));
        Assert.Equal("Default", new ABTestSelector(NewRun(), new RandomSource(1)).GetCohort(Variants("A", "B")));
        Assert.Equal("Default", NewRun().GetString(ABTestSelector.TestGroupKey));
    }

    [Theory]
    [InlineData(null, "Default")]
    [InlineData("", "Default")]
    [InlineData("a", "Default")]
    [InlineData("Nope", "Default")]
    [InlineData("A", "A")]
    [InlineData("Default", "Default")]
    public void Another_providers_proposal_is_checked_against_the_variants_before_it_is_stored(string? proposal, string expected)
    {
        var store = NewRun();
        var selector = new ABTestSelector(store, new RandomSource(1), new FixedProvider { Group = proposal });

        // The match is exact: "a" does not find variant A, while "Default" is accepted although no
        // variant has that name.
        Assert.Equal(expected, selector.GetCohort(Variants("A", "B")));
        Assert.Equal(expected, NewRun().GetString(ABTestSelector.TestGroupKey));
    }

    [Fact]
    public void A_new_installation_gets_each_variant_and_the_default_alike_and_only_Default_without_variants()
    {
        var selector = new ABTestSelector(NewRun(), new RandomSource(3));
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 4000; i++)
        {
            // PickNewCohort draws on each call, whereas GetCohort would keep returning the cohort
            // it stored first.
            var cohort = selector.PickNewCohort(Variants("A", "B", "C"));
            counts[cohort] = counts.GetValueOrDefault(cohort) + 1;
        }

        Assert.Equal(new[] { "A", "B", "C", "Default" }, counts.Keys.Order());
        // Four equally likely results over 4000 draws give about 1000 each.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));

        for (var seed = 0; seed < 10; seed++)
        {
            // Each seed gets its own subfolder; in a shared one, the cohort stored for seed 0
            // would answer for the other nine.
            Assert.Equal("Default", new ABTestSelector(new PreferenceStore(Path.Combine(_folder.Path, seed.ToString()), _log), new RandomSource(seed)).GetCohort(new List<ConfigVariant>()));
        }
    }

    [Fact]
    public void A_stored_empty_cohort_gives_Default_and_an_absent_one_reads_as_Default()
    {
        var store = NewRun();
        var selector = new ABTestSelector(store, new RandomSource(1));
        Assert.False(selector.HasCurrentCohort);
        Assert.Equal("Default", selector.CurrentCohort);

        store.SetString(ABTestSelector.TestGroupKey, string.Empty);
        // The presence of the key counts, not its content, so an empty stored cohort is still a
        // current one.
        Assert.True(selector.HasCurrentCohort);
        Assert.Equal("Default", selector.GetCohort(Variants("A")));
        Assert.Equal("Default", selector.CurrentCohort);
    }
}
