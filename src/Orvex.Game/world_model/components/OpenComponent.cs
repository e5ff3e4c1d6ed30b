using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The chest is open.</summary>
[Game(153)]
[Event(EventTarget.Self, EventType.Added, 42)]
public class OpenComponent : IComponent
{
}
