using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets it.</summary>
[Game(181)]
[Event(EventTarget.Any, EventType.Added, 24)]
public class ReachedComponent : IComponent
{
}
