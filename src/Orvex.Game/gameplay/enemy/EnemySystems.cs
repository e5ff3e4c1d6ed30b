#nullable enable
namespace Orvex;

/// <summary>
/// The enemies' systems, in this order: grabbing, solid impacts, flinching, aiming, attacking, targeting, shooting,
/// death, return to the pool, loot, melee strikes, score, strafing slots and the walk animation.
/// </summary>
public sealed class EnemySystems : InjectableFeature
{
    public EnemySystems(Contexts contexts)
    {
        Add(new EnemyGrabbedSystem(contexts));
        Add(new EnemySolidImpactSystem(contexts));
        Add(new EnemyDamageSystem(contexts));
        Add(new EnemyAimSystem(contexts));
        Add(new EnemyAttackSystem(contexts));
        Add(new EnemyTargetSystem(contexts));
        Add(new EnemyShootSystem(contexts));
        Add(new EnemyDeathSystem(contexts));
        Add(new EnemyRespawnSystem(contexts));
        Add(new EnemyDeathDropLootSystem(contexts));
        Add(new EnemyMeleeAttackSystem(contexts));
        Add(new EnemyScoreSystem(contexts));
        Add(new EnemyStrafingDetectionSystem(contexts));
        Add(new EnemyMoveSystem(contexts));
    }
}
