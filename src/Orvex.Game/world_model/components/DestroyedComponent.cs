using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A fracture piece's lifetime is over.</summary>
[Game(77)]
[Event(EventTarget.Any, EventType.Added, 9)]
[Event(EventTarget.Self, EventType.Added, 29)]
public class DestroyedComponent : IComponent
{
}
