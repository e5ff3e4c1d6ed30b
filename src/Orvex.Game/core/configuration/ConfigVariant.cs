#nullable disable // public fields are filled from the content file
using System.Text.Json.Serialization;

namespace Orvex;

/// <summary>
/// Configuration asset: one A/B variant. Its name is the cohort it serves; its overrides replace the default
/// configuration's assets of exactly the same types.
/// </summary>
public class ConfigVariant
{
    /// <summary>The asset's name, which is the cohort's name.</summary>
    [JsonIgnore]
    public string name;

    public List<object> overrides = new();

    /// <summary>Takes the asset's file name as its name.</summary>
    public ConfigVariant Named(string assetName)
    {
        name = assetName;
        return this;
    }
}
