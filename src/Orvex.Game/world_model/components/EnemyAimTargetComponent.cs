using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform an enemy aims at.</summary>
[Game(84)]
public class EnemyAimTargetComponent : IComponent
{
    public Transform value;
}
