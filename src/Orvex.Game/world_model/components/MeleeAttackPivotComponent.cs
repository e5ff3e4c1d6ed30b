using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform an enemy's melee attack is measured from.</summary>
[Game(144)]
public class MeleeAttackPivotComponent : IComponent
{
    public Transform value;
}
