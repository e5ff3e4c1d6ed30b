using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is the player.</summary>
[Game(159)]
[Event(EventTarget.Any, EventType.Added, 21)]
public class PlayerComponent : IComponent
{
}
