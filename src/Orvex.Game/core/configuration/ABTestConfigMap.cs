using System.Text.Json.Serialization;
using Orvex.Common;
using Orvex.Engine.Storage;

namespace Orvex;

/// <summary>
/// Configuration asset: the default configuration and its A/B variants. The configuration in effect is the
/// default one with the current cohort's variant merged in; the cohort is the debug cohort when one is stored,
/// else the selector's choice.
/// </summary>
public class ABTestConfigMap
{
    public const string DebugCohortKey = "ovx.debugCohort";

    public bool forceDefault;

    public GameConfiguration defaultConfig = new();

    public List<ConfigVariant> variants = new();

    /// <summary>Names of the configurations; set by whoever loads the map, not stored with it.</summary>
    [JsonIgnore]
    public ConfigurationAssetNames assetNames = new();

    /// <summary>Takes the names of the library the map was read from.</summary>
    public ABTestConfigMap NamedBy(ConfigurationAssetNames names)
    {
        assetNames = names;
        return this;
    }

    private ABTestSelector? _abTestSelector;
    private PreferenceStore? _preferences;

    /// <summary>The variant of the current cohort; null when the cohort names none.</summary>
    public ConfigVariant? CurrentVariant
    {
        get
        {
            var cohort = GetCohortName();
            if (string.IsNullOrEmpty(cohort))
            {
                return null;
            }

            foreach (var variant in variants)
            {
                if (variant is not null && string.Equals(variant.name, cohort, StringComparison.Ordinal))
                {
                    return variant;
                }
            }

            return null;
        }
    }

    /// <summary>The store of the debug cohort and the selector that picks the cohort otherwise (which may be null).</summary>
    public void Init(PreferenceStore preferences, ABTestSelector? abTestSelector)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _abTestSelector = abTestSelector;
    }

    /// <summary>The default configuration itself when <see cref="forceDefault"/> is set (nothing read or stored); else the current cohort's.</summary>
    public GameConfiguration GetGameConfig()
    {
        return forceDefault ? defaultConfig : MergeVariant(CurrentVariant);
    }

    /// <summary>The current cohort's configuration, whatever <see cref="forceDefault"/> says.</summary>
    public GameConfiguration GetGameConfiguration()
    {
        return MergeVariant(CurrentVariant);
    }

    /// <summary>The debug cohort when one is stored; else the selector's cohort (stored again); else the empty text.</summary>
    public string GetCohortName()
    {
        if (_preferences is not null && _preferences.HasKey(DebugCohortKey))
        {
            return _preferences.GetString(DebugCohortKey);
        }

        return _abTestSelector is not null ? _abTestSelector.GetCohort(variants) : string.Empty;
    }

    /// <summary>
    /// Without a variant, the default configuration itself. Otherwise a copy named after the variant, in which each
    /// override takes the place of the first asset of exactly its type; an override of a type the default does not
    /// hold is dropped. The default is left as it is.
    /// </summary>
    public GameConfiguration MergeVariant(ConfigVariant? variant)
    {
        if (variant is null)
        {
            return defaultConfig;
        }

        var merged = new GameConfiguration { configs = new List<object>(defaultConfig.configs) };
        assetNames.Set(merged, variant.name);
        foreach (var replacement in variant.overrides)
        {
            if (replacement is null)
            {
                continue;
            }

            var type = replacement.GetType();
            for (var i = 0; i < merged.configs.Count; i++)
            {
                if (merged.configs[i]?.GetType() == type)
                {
                    merged.configs[i] = replacement;
                    break;
                }
            }
        }

        return merged;
    }
}
