using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>In the game context nothing sets it (shared with the input context).</summary>
[Game(167), Input(31)]
public class PreviousPositionComponent : IComponent
{
    public Vector3 value;
}
