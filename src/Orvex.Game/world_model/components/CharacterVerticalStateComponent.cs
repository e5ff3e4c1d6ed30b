using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The state entity that holds the character's vertical state.</summary>
[Game(68)]
public class CharacterVerticalStateComponent : IComponent
{
    public GameEntity value;
}
