using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game over has been requested.</summary>
[Game(107)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 11)]
public class GameOverRequestComponent : IComponent
{
}
