namespace Orvex.Configs;

public class ProjectileConfig
{
}
