using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time at which the entity was spawned.</summary>
[Game(197)]
public class SpawnTimeComponent : IComponent
{
    public float value;
}
