using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform the enemy targets.</summary>
[Game(95)]
public class EnemyTargetComponent : IComponent
{
    public Transform value;
}
