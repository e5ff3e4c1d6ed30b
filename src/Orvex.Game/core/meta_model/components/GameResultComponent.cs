using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set by GameStateService.SetGameResult; read as None when absent; never reset.</summary>
[Meta(48)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 9)]
public class GameResultComponent : IComponent
{
    public GameResult value;
}
