using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A request to change the game state.</summary>
[Input(6)]
[Event(EventTarget.Any, EventType.Added, 0)]
public class GameStateChangeRequestComponent : IComponent
{
    public GameState value;
}
