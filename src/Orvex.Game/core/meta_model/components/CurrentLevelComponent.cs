using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Level to play in the current zone; replaced by the area buttons of the map (their level, then a Gameplay request), by set-level buttons (their level) and by the next-level button (current + 1, or 1 when absent).</summary>
[Meta(42)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 5)]
public class CurrentLevelComponent : IComponent
{
    public int number;
}
