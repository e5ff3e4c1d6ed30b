using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The projectile has hit.</summary>
[Game(172)]
public class ProjectileHitComponent : IComponent
{
}
