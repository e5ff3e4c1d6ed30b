#nullable enable
namespace Orvex.Configs;

/// <summary>A close-combat enemy's strike: the layers and radius of its hit sphere and the damage it deals the player.</summary>
public class EnemyMeleeAttackConfig
{
    public int detectionLayerMask = -1;
    public float detectionRadius = 1f;
    public float damage = 10f;
}
