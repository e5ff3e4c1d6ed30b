using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The enemy's navigation agent.</summary>
[Game(90)]
public class EnemyNavMeshAgentComponent : IComponent
{
    public Orvex.Engine.Navigation.NavMeshAgent value;
}
