namespace Orvex.Configs;

public class EnemyMeleeAttackConfig
{
}
