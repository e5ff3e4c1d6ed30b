using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The enemy comes back after its death.</summary>
[Game(92)]
public class EnemyRespawnableComponent : IComponent
{
}
