namespace Orvex.Configs;

/// <summary>A melee strike: its damage, cadence and reach.</summary>
public class MeleeConfig
{
    public float damage;

    /// <summary>Strikes per minute.</summary>
    public float useFrequency;

    /// <summary>Reach of the hit check.</summary>
    public float hitCheckDistance;

    /// <summary>Radius of the hit check's sphere.</summary>
    public float hitCheckRadius;

    /// <summary>Layers the hit check can hit.</summary>
    public int hitLayers;
}
