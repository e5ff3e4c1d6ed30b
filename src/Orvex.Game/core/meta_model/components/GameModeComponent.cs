using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set by GameModeService.SetMode (previous = the mode before, Default when none); InitGameModeSystem sets Default on the first game-state change when absent.</summary>
[Meta(45)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 7)]
public class GameModeComponent : IComponent
{
    public GameMode current;
    public GameMode previous;
}
