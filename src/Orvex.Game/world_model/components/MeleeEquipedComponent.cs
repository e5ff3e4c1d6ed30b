using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The melee weapon entity the character holds.</summary>
[Game(146)]
public class MeleeEquipedComponent : IComponent
{
    public GameEntity value;
}
