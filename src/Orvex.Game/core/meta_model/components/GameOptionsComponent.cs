using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Made by InitGameOptionsSystem at initialisation on a new entity with two pairs in this order: Vibrations, then BallOutline, each true when its stored text is "True" (default "True").</summary>
[Meta(47)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 8)]
public class GameOptionsComponent : IComponent
{
    public List<(GameOption option, bool value)> toggles;
}
