using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Rotation copied from the entity's rigid body.</summary>
[Game(184)]
public class RotationComponent : IComponent
{
    public Quaternion value;
}
