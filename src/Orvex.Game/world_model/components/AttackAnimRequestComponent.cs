using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to play an enemy's attack animation.</summary>
[Game(51)]
[Cleanup(CleanupMode.RemoveComponent, 24)]
public class AttackAnimRequestComponent : IComponent
{
}
