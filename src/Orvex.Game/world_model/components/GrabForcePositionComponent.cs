using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Position toward which a held object is pulled.</summary>
[Game(112)]
public class GrabForcePositionComponent : IComponent
{
    public Vector3 value;
}
