namespace Orvex;

/// <summary>One entry of a spawner's choice of what to spawn.</summary>
public class SpawnChanceConfig
{
}
