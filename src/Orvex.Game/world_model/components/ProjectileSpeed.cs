/*
 * Stores a float per projectile entity, under Game index 176.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The projectile's speed.</summary>
[Game(176)]
public class ProjectileSpeed : IComponent
{
    public float value;
}
