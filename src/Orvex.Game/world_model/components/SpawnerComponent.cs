using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The spawner's spawn chances.</summary>
[Game(194)]
public class SpawnerComponent : IComponent
{
    public List<SpawnChanceConfig> value;
}
