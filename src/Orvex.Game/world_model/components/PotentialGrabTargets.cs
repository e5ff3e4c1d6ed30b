using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The objects the character could grab.</summary>
[Game(166)]
public class PotentialGrabTargets : IComponent
{
    public HashSet<GameEntity> targets;
}
