using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Velocity copied from the entity's rigid body.</summary>
[Game(202)]
public class VelocityComponent : IComponent
{
    public Vector3 value;
}
