#nullable enable
using Orvex.Configs;

namespace Orvex;

/// <summary>
/// One enemy type as content ("EnemyType"): its configuration, its strike (close combat) or its projectile asset
/// (ranged), its behaviour tree, how its navigation agent walks, its health, its body's rig and colours.
/// </summary>
public sealed class EnemyTypeAsset
{
    public EnemyConfig enemy = new();

    /// <summary>Layer names whose contact is a solid impact of the ragdoll.</summary>
    public List<string> solidLayers = new() { "World", "Obstacle" };

    /// <summary>The strike of a close-combat enemy; none for a ranged one.</summary>
    public EnemyMeleeAttackConfig? melee;

    /// <summary>Name of the projectile asset a ranged enemy fires; empty for a close-combat one.</summary>
    public string projectile = string.Empty;

    public AgentSettings agent = new();

    public int health = 50;

    public string rig = "HumanoidRig";

    public string animator = "Enemy";

    public List<string> palette = new() { "#A63A3A", "#3A3A46", "#E8C39E" };

    /// <summary>Height of the strike's centre (and the muzzle) above the feet, and how far ahead.</summary>
    public float reachHeight = 1.1f;

    public float reachForward = 0.7f;

    public bool respawnable;

    /// <summary>What the enemy drops when it dies; none drops nothing.</summary>
    public LootConfig? loot;
}

/// <summary>How an enemy type's navigation agent walks.</summary>
public sealed class AgentSettings
{
    public float speed = 3.5f;
    public float acceleration = 8f;
    public float angularSpeed = 240f;
    public float stoppingDistance;
    public float radius = 0.4f;
}
