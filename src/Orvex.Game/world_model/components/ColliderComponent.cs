using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>The collider of the entity's scene object; key of the primary entity index "Collider".</summary>
[Game(71)]
public class ColliderComponent : IComponent
{
    public Collider value;
}
