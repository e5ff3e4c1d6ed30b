using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The character's configuration asset.</summary>
[Game(58)]
public class CharacterComponent : IComponent
{
    public CharacterConfig value;
}
