using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Position copied from the entity's rigid body.</summary>
[Game(165), Input(30)]
public class PositionComponent : IComponent
{
    public Vector3 value;
}
