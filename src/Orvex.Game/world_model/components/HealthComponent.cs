/*
 * Carries an entity's health and declares Added events for both the Any and Self targets.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Current health.</summary>
[Game(132)]
[Event(EventTarget.Any, EventType.Added, 16)]
[Event(EventTarget.Self, EventType.Added, 41)]
public class HealthComponent : IComponent
{
    public float value;
}
