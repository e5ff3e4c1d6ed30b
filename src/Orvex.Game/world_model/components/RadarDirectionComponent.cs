using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Vector from the player to the entity, for the radar.</summary>
[Game(179)]
public class RadarDirectionComponent : IComponent
{
    public Vector3 value;
}
