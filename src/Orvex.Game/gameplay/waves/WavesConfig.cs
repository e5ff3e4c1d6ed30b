#nullable enable
namespace Orvex.Configs;

/// <summary>The waves' tuning: seconds between the end of a wave and the start of the next.</summary>
public class WavesConfig
{
    public float changeDelay = 20f;
}
