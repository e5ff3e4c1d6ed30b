using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>In the game context nothing sets it (shared with the meta context).</summary>
[Game(73), Meta(39)]
[Event(EventTarget.Any, EventType.Added, 33, Context = "Game")]
[Event(EventTarget.Self, EventType.Added, 36, Context = "Game")]
[Event(EventTarget.Any, EventType.Added, 22, Context = "Meta")]
[Event(EventTarget.Self, EventType.Added, 25, Context = "Meta")]
public class CompletedComponent : IComponent
{
}
