using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request for an enemy's melee hit, set from an animation event.</summary>
[Game(52)]
[Cleanup(CleanupMode.RemoveComponent, 7)]
public class AttackRequestComponent : IComponent
{
}
