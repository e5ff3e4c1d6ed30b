using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Number of enemies spawned.</summary>
[Game(193)]
[Unique]
public class SpawnedEnemiesComponent : IComponent
{
    public int value;
}
