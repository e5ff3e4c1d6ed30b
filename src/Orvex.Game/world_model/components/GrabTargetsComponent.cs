/*
 * Keeps held entities in a set, without duplicates; its events are declared for the component, not
 * for changes inside the set.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The objects this character holds.</summary>
[Game(117)]
[Event(EventTarget.Self, EventType.Added, 39)]
[Event(EventTarget.Self, EventType.Removed, 40)]
public class GrabTargetsComponent : IComponent
{
    public HashSet<GameEntity> targets;
}
