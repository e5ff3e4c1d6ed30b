#nullable enable
namespace Orvex;

/// <summary>A configuration asset that cannot be read; the message names the asset and its file.</summary>
public sealed class ConfigurationAssetException : Exception
{
    public ConfigurationAssetException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
