using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The gun entity the character holds.</summary>
[Game(123)]
public class GunEquipedComponent : IComponent
{
    public GameEntity value;
}
