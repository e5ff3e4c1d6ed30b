#nullable disable // public fields are filled from the content file
namespace Orvex;

/// <summary>
/// Configuration asset: one A/B variant. Its name is the cohort it serves; its overrides replace the default
/// configuration's assets of exactly the same types.
/// </summary>
public class ConfigVariant
{
    /// <summary>The asset's name, which is the cohort's name.</summary>
    public string name;

    public List<object> overrides = new();
}
