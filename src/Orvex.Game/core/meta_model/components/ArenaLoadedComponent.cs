using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The arena scene is loaded and active: set at the end of a load, cleared when the current arena is unloaded.</summary>
[Meta(34)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 0)]
public class ArenaLoadedComponent : IComponent
{
}
