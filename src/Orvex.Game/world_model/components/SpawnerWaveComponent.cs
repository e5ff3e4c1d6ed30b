using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The wave a spawner (and what it spawns) belongs to.</summary>
[Game(196)]
public class SpawnerWaveComponent : IComponent
{
    public int value;
}
