using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>The entity's rigid body.</summary>
[Game(183)]
public class RigidBodyComponent : IComponent
{
    public RigidBody value;
}
