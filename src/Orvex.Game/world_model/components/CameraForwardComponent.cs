using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(54)]
[Unique]
public class CameraForwardComponent : IComponent
{
    public Vector3 value;
}
