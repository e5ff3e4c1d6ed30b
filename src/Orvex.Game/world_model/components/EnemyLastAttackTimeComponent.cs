using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time of the enemy's last attack.</summary>
[Game(89)]
[Event(EventTarget.Self, EventType.Added, 30)]
public class EnemyLastAttackTimeComponent : IComponent
{
    public float value;
}
