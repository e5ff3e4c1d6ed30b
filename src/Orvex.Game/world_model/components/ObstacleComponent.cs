using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is an obstacle.</summary>
[Game(152)]
public class ObstacleComponent : IComponent
{
}
