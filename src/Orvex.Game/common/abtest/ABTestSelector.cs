using Orvex.Engine.Mathematics;
using Orvex.Engine.Storage;

namespace Orvex.Common;

/// <summary>
/// Keeps this installation's A/B cohort in the preference store. The first boot draws it (each variant and the
/// default equally likely); later boots keep it while it names a variant, and fall back to "Default" for good
/// once it no longer does. Another provider's proposal passes the same check before it is stored.
/// </summary>
public sealed class ABTestSelector : IAbTestGroupProvider
{
    public const string TestGroupKey = "ovx.abTestGroup";
    public const string DefaultGroupKey = "Default";

    private readonly PreferenceStore _preferences;
    private readonly RandomSource _random;
    private readonly IAbTestGroupProvider _abTestGroupProvider;
    private List<ConfigVariant> _availableVariants = new();

    /// <summary>Without a provider, the selector proposes cohorts itself.</summary>
    public ABTestSelector(PreferenceStore preferences, RandomSource random, IAbTestGroupProvider? abTestGroupProvider = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        _abTestGroupProvider = abTestGroupProvider ?? this;
    }

    public bool HasCurrentCohort => _preferences.HasKey(TestGroupKey);

    public string CurrentCohort => HasCurrentCohort ? _preferences.GetString(TestGroupKey) : DefaultGroupKey;

    public bool IsNewInstallation() => !HasCurrentCohort;

    /// <summary>The cohort in effect for these variants; stored (and written out) on every call.</summary>
    public string GetCohort(List<ConfigVariant> variants)
    {
        _availableVariants = variants ?? new List<ConfigVariant>();
        var cohort = _abTestGroupProvider.GetAbTestGroup();
        if (string.IsNullOrEmpty(cohort) || !CohortExists(cohort, _availableVariants))
        {
            cohort = DefaultGroupKey;
        }

        _preferences.SetString(TestGroupKey, cohort);
        _preferences.Save();
        return cohort;
    }

    /// <summary>The stored cohort while it is valid, "Default" once it is not; a new installation draws one.</summary>
    public string GetAbTestGroup()
    {
        if (HasCurrentCohort)
        {
            var stored = _preferences.GetString(TestGroupKey);
            if (string.IsNullOrEmpty(stored))
            {
                return DefaultGroupKey;
            }

            return CohortExists(stored, _availableVariants) ? stored : DefaultGroupKey;
        }

        return PickNewCohort(_availableVariants);
    }

    /// <summary>"Default", or the exact (case-sensitive) name of one of the variants.</summary>
    public bool CohortExists(string currentCohort, List<ConfigVariant> variants)
    {
        if (string.Equals(currentCohort, DefaultGroupKey, StringComparison.Ordinal))
        {
            return true;
        }

        if (variants is null)
        {
            return false;
        }

        foreach (var variant in variants)
        {
            if (variant is not null && string.Equals(variant.name, currentCohort, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One of the n variants or the default, each with chance 1 in n + 1.</summary>
    public string PickNewCohort(List<ConfigVariant>? configVariants)
    {
        var count = configVariants?.Count ?? 0;
        var drawn = _random.Range(0, count + 1);
        if (configVariants is null || drawn == count)
        {
            return DefaultGroupKey;
        }

        return configVariants[drawn]?.name ?? DefaultGroupKey;
    }
}
