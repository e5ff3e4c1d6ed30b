using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Configuration of a pushing projectile.</summary>
[Game(171)]
public class ProjectileForce : IComponent
{
    public ProjectileConfig value;
}
