using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The gun entities the character carries.</summary>
[Game(125)]
public class GunInventoryComponent : IComponent
{
    public List<GameEntity> value;
}
