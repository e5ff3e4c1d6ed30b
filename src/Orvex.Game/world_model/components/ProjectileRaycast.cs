using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Configuration of a ray-cast projectile.</summary>
[Game(173)]
[Cleanup(CleanupMode.RemoveComponent, 26)]
public class ProjectileRaycast : IComponent
{
    public ProjectileConfig value;
}
