using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No producer; ArenaService reads 0 when absent, so the current zone is always 0.</summary>
[Meta(44)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 6)]
public class CurrentZoneComponent : IComponent
{
    public int number;
}
