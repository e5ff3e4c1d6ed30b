using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Seconds left before the requested wave starts (counted down).</summary>
[Game(56)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 5)]
public class ChangeWaveTimeComponent : IComponent
{
    public float value;
}
