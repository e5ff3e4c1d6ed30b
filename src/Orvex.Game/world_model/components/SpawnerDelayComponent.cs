using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Seconds before the spawner spawns.</summary>
[Game(195)]
public class SpawnerDelayComponent : IComponent
{
    public float value;
}
