using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity's rigid body.</summary>
[Game(183)]
public class RigidBodyComponent : IComponent
{
    public object value;
}
