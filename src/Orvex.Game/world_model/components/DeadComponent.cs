using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is dead.</summary>
[Game(76)]
[Event(EventTarget.Self, EventType.Added, 28)]
public class DeadComponent : IComponent
{
}
