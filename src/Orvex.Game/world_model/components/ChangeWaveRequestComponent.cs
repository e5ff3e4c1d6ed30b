using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Number of the wave to start next.</summary>
[Game(55)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 3)]
[Event(EventTarget.Any, EventType.Removed, 4)]
public class ChangeWaveRequestComponent : IComponent
{
    public int value;
}
