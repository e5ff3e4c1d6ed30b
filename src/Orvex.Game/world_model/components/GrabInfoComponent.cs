using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Velocity and rotation of a held object.</summary>
[Game(114)]
public class GrabInfoComponent : IComponent
{
    public Vector3 velocity;
    public Vector3 rotation;
}
