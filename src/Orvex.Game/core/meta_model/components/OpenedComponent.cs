using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No producer and no consumer in this context; its two events have no listeners.</summary>
[Meta(64), Ui(26)]
[Event(EventTarget.Self, EventType.Added, 26, Context = "Meta")]
[Event(EventTarget.Self, EventType.Removed, 27, Context = "Meta")]
[Event(EventTarget.Self, EventType.Added, 41, Context = "Ui")]
[Event(EventTarget.Self, EventType.Removed, 42, Context = "Ui")]
public class OpenedComponent : IComponent
{
}
