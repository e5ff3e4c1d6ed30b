/*
 * Keeps a single wave number; its added-event listeners take index 26.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The current wave number.</summary>
[Game(203)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 26)]
public class WaveComponent : IComponent
{
    public int value;
}
