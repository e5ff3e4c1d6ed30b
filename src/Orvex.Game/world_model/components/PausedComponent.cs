using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The game is paused.</summary>
[Game(156)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 17)]
[Event(EventTarget.Any, EventType.Removed, 18)]
public class PausedComponent : IComponent
{
}
