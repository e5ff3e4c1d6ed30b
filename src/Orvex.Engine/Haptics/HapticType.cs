namespace Orvex.Engine.Haptics;

/// <summary>The short impacts a device can play, numbered as the platforms number them.</summary>
public enum HapticType
{
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
}
