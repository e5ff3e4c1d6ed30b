using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The state entity that holds the character's current action state.</summary>
[Game(57)]
public class CharacterActionStateComponent : IComponent
{
    public GameEntity value;
}
