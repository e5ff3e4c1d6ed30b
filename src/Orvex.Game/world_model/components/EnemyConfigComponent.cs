using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The enemy's configuration asset.</summary>
[Game(88)]
public class EnemyConfigComponent : IComponent
{
    public EnemyConfig value;
}
