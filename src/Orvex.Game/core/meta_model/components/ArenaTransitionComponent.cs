using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>One-step pulse that a new arena state was requested: set on the ArenaGameState entity by ArenaGameStateSystem; heard by the loading curtain, which starts closing; cleared in the cleanup phase of the same step.</summary>
[Meta(36)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 3)]
[Cleanup(CleanupMode.RemoveComponent, 2)]
public class ArenaTransitionComponent : IComponent
{
}
