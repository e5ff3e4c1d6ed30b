using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object has fractured.</summary>
[Game(104)]
[Event(EventTarget.Self, EventType.Added, 32)]
public class FracturedComponent : IComponent
{
}
