/*
 * Gives an enemy an EnemyMeleeAttackConfig, where melee weapon entities use MeleeConfig.
 */
using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>An enemy's melee-attack configuration.</summary>
[Game(145)]
public class MeleeEnemyComponent : IComponent
{
    public EnemyMeleeAttackConfig config;
}
