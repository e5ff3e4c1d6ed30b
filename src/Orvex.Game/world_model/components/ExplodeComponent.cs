using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to explode.</summary>
[Game(98)]
[Event(EventTarget.Self, EventType.Added, 31)]
public class ExplodeComponent : IComponent
{
}
