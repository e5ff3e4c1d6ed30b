using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Damage to subtract from the entity's health.</summary>
[Game(75)]
[Event(EventTarget.Any, EventType.Added, 8)]
[Event(EventTarget.Self, EventType.Added, 27)]
[Cleanup(CleanupMode.RemoveComponent, 10)]
public class DamageComponent : IComponent
{
    public float value;
}
