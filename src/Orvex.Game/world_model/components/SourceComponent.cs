using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity that fired a projectile (a gun, an enemy), kept on the projectile.</summary>
[Game(189)]
public class SourceComponent : IComponent
{
    public GameEntity value;
}
