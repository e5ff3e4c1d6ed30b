using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a projectile.</summary>
[Game(169)]
public class ProjectileComponent : IComponent
{
}
