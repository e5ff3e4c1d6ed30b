/*
 * Counts kills in a component unique in its context, with a separate Added event for Game and for
 * Meta.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Number of enemies killed.</summary>
[Game(138), Meta(53)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 34, Context = "Game")]
[Event(EventTarget.Any, EventType.Added, 23, Context = "Meta")]
public class KilledEnemiesComponent : IComponent
{
    public int value;
}
