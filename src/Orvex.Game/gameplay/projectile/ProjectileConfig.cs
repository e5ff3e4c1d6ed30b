#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex.Configs;

/// <summary>One kind of projectile: the pooled object that flies, how it hits and how hard.</summary>
public class ProjectileConfig
{
    /// <summary>The projectile object taken from the object pool.</summary>
    public GameObject? prefab;

    /// <summary>The content asset <see cref="prefab"/> is made from, when the weapons are prepared.</summary>
    public string? prefabAsset;

    /// <summary>Damage dealt by a damage or ray-cast projectile.</summary>
    public float damageValue;

    /// <summary>Not read by any system: a gun's cadence is its own.</summary>
    public float shootFrequency;

    /// <summary>Seconds between the request and the spawn.</summary>
    public float delay;

    public ProjectileType type;

    /// <summary>Flight speed in units per second.</summary>
    public float speed;

    /// <summary>Push strength of a force projectile.</summary>
    public float forceImpactValue;

    /// <summary>Length of a ray-cast projectile's ray.</summary>
    public float raycastDistance;

    /// <summary>Layers a ray-cast projectile's ray can hit.</summary>
    public int raycastLayers;
}
