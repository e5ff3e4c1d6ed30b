using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request for a spawner to spawn.</summary>
[Game(190)]
[Cleanup(CleanupMode.RemoveComponent, 2)]
public class SpawnComponent : IComponent
{
}
