using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Impact velocity, relative velocity and contact points handed to a fracturing object.</summary>
[Game(72)]
public class CollisionInfoComponent : IComponent
{
    public Vector3 velocity;
    public Vector3 relativeVelocity;
    public Vector3[] contacts;
}
