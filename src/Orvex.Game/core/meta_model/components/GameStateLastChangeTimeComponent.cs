using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time (scaled seconds since start) of the last SetState; nothing reads it.</summary>
[Meta(51)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 10)]
public class GameStateLastChangeTimeComponent : IComponent
{
    public float value;
}
