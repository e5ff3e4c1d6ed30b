using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Configuration of a damaging projectile.</summary>
[Game(170)]
public class ProjectileDamage : IComponent
{
    public ProjectileConfig value;
}
