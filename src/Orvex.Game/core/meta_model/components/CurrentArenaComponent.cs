using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The loaded arena; replaced after the previous arena is unloaded, just before the new scene is loaded; never removed.</summary>
[Meta(40)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 4)]
public class CurrentArenaComponent : IComponent
{
    public ArenaConfig arenaConfig;
}
