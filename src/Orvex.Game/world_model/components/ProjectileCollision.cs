using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The collider a projectile touched.</summary>
[Game(168)]
[Cleanup(CleanupMode.RemoveComponent, 15)]
public class ProjectileCollision : IComponent
{
    public object collider;
}
