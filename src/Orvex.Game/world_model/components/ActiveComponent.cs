using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A portal or a spawner is active.</summary>
[Game(46)]
[Event(EventTarget.Self, EventType.Added, 1)]
public class ActiveComponent : IComponent
{
}
