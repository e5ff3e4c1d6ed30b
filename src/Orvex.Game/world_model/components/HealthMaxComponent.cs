/*
 * Keeps the maximum apart from current health and declares no event.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Maximum health.</summary>
[Game(133)]
public class HealthMaxComponent : IComponent
{
    public float value;
}
