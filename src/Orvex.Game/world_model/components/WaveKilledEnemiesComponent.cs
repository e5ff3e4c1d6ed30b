using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Enemies killed per wave number.</summary>
[Game(204)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 25)]
public class WaveKilledEnemiesComponent : IComponent
{
    public Dictionary<int, int> value;
}
