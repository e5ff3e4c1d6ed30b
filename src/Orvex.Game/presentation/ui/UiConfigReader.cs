/*
 * Builds a new UiConfig from the asset's JSON root, handing each number's initial value in as the
 * fallback for that same number.
 */
#nullable enable
using System.Text.Json;

namespace Orvex;

/// <summary>Reads the "UiConfig" asset: its numbers (each missing one keeps its default) and the smart references it names.</summary>
public static class UiConfigReader
{
    public static UiConfig Read(ConfigurationAssetFile file)
    {
        var config = new UiConfig
        {
            pauseWindow = file.Reference<SmartReference>("pauseWindow"),
        };
        config.panelCameraCullingTreshold = FloatOf(file, "panelCameraCullingTreshold", config.panelCameraCullingTreshold);
        config.hardwareButtonCooldown = FloatOf(file, "hardwareButtonCooldown", config.hardwareButtonCooldown);
        // The cast drops any fraction, so 3.9 in the asset gives 3.
        config.panelCount = (int)FloatOf(file, "panelCount", config.panelCount);
        return config;
    }

    /// <summary>
    /// A property of another kind, such as the string "5", yields the fallback without an error.
    /// </summary>
    private static float FloatOf(ConfigurationAssetFile file, string property, float fallback) =>
        file.Root.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;
}
