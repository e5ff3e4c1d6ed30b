using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Data of a collision with the obstacle.</summary>
[Game(151)]
[Cleanup(CleanupMode.RemoveComponent, 14)]
public class ObstacleCollision : IComponent
{
    public CollisionData collision;
}
