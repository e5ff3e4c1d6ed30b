using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The state entity that holds the character's horizontal-movement state.</summary>
[Game(61)]
[Event(EventTarget.Any, EventType.Added, 6)]
public class CharacterHorizontalStateComponent : IComponent
{
    public GameEntity value;
}
