using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to check a melee hit.</summary>
[Game(147)]
[Cleanup(CleanupMode.RemoveComponent, 18)]
public class MeleeHitCheckComponent : IComponent
{
}
