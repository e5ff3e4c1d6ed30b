using System.Runtime.CompilerServices;

namespace Orvex;

/// <summary>
/// The names of configuration assets that carry none of their own: the name of the file each was read from, or
/// the name a configuration was given when it was made. Names are kept per object, not per type.
/// </summary>
public sealed class ConfigurationAssetNames
{
    private readonly ConditionalWeakTable<object, string> _names = new();

    public void Set(object asset, string name)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _names.AddOrUpdate(asset, name ?? string.Empty);
    }

    /// <summary>The asset's name; an unnamed asset goes by its type's name, no asset by the empty text.</summary>
    public string NameOf(object asset)
    {
        if (asset is null)
        {
            return string.Empty;
        }

        if (asset is ConfigVariant variant)
        {
            return variant.name ?? string.Empty;
        }

        return _names.TryGetValue(asset, out var name) ? name : asset.GetType().Name;
    }
}
