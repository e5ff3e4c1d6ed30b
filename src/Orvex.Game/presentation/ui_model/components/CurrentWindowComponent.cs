using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Held by the window at the top of the window stack.</summary>
[Ui(15)]
[Unique]
[Event(EventTarget.Self, EventType.Added, 4)]
[Event(EventTarget.Self, EventType.Removed, 5)]
[Event(EventTarget.Any, EventType.Added, 1)]
public class CurrentWindowComponent : IComponent
{
}
