using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to load the arena of ArenaGameState: set by the loading curtain (ArenaTransitionEffect) when its closing animation completes; cleared when the arena load has finished.</summary>
[Meta(33)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 2)]
public class ArenaLoadComponent : IComponent
{
}
