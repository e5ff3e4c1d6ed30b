using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The enemy hit a solid object.</summary>
[Game(94)]
[Cleanup(CleanupMode.RemoveComponent, 5)]
public class EnemySolidImpactComponent : IComponent
{
}
