using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The spawner has spawned; also put on the spawned entity.</summary>
[Game(192)]
public class SpawnedComponent : IComponent
{
}
