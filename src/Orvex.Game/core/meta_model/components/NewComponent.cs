using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No producer and no consumer in this context; its four events have no listeners.</summary>
[Meta(63)]
[Event(EventTarget.Self, EventType.Added, 28)]
[Event(EventTarget.Self, EventType.Removed, 29)]
[Event(EventTarget.Any, EventType.Added, 16)]
[Event(EventTarget.Any, EventType.Removed, 17)]
public class NewComponent : IComponent
{
}
