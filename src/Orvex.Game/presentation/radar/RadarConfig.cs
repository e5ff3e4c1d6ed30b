#nullable enable
namespace Orvex;

/// <summary>The radar's tuning: how many of the nearest targets of each kind it points at.</summary>
public class RadarConfig
{
    public int maxOnRadar = 4;
}
