using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set by GameStateService.SetState: current = the new state, previous = the current state before (None when absent).</summary>
[Meta(50)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 11)]
public class GameStateComponent : IComponent
{
    public GameState current;
    public GameState previous;
}
