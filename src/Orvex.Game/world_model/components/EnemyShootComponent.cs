using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request for an enemy shot, set from animation states.</summary>
[Game(93)]
[Cleanup(CleanupMode.RemoveComponent, 9)]
public class EnemyShootComponent : IComponent
{
}
