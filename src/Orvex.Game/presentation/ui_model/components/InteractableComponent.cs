using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The button accepts a submit.</summary>
[Ui(21)]
[Event(EventTarget.Self, EventType.Added, 6)]
[Event(EventTarget.Self, EventType.Removed, 7)]
public class InteractableComponent : IComponent
{
}
