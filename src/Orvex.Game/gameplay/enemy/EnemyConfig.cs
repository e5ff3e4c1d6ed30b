#nullable enable
namespace Orvex.Configs;

/// <summary>One enemy type: its score, how many may close in on the player, impact tuning, its shot and aim spread.</summary>
public class EnemyConfig
{
    public int score = 10;
    public int maxCloseCombatAllowed = 4;

    /// <summary>Mean muscle speed above which a hard landing of the ragdoll is logged.</summary>
    public float impactThreshold = 6f;

    /// <summary>Layers whose contact counts as a solid impact of the ragdoll.</summary>
    public int solidLayers;

    public ProjectileConfig? projectileConfig;

    /// <summary>Half-width in world units of a shot's random spread on x and on z.</summary>
    public float aimRandomness = 0.5f;

    /// <summary>Name of the enemy's behaviour tree under content/behaviour_trees.</summary>
    public string behaviourTree = string.Empty;
}
