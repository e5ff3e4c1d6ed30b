/*
 * Keeps one integer for both Game and Meta, so each event names its context.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The score.</summary>
[Game(185), Meta(66)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 35, Context = "Game")]
[Event(EventTarget.Any, EventType.Added, 24, Context = "Meta")]
public class ScoreComponent : IComponent
{
    public int value;
}
