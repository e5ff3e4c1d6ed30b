namespace Orvex.Configs;

public class EnemyConfig
{
}
