using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object is highlighted as a grab target.</summary>
[Game(113)]
[Event(EventTarget.Self, EventType.Added, 37)]
[Event(EventTarget.Self, EventType.Removed, 38)]
public class GrabHilightComponent : IComponent
{
}
