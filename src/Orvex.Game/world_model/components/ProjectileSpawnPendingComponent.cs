using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// A delayed shot waiting for its time on an entity of its own: the projectile-spawn request as it was asked for,
/// with the entity that fired it. Unlike the request, it outlives the step; the spawn system destroys the entity
/// once the projectile is out.
/// </summary>
[Game(205)]
public class ProjectileSpawnPendingComponent : IComponent
{
    public Vector3 SpawnPosition;
    public Quaternion SpawnRotation;
    public ProjectileConfig ProjectileConfig;
    public float SpawnTime;
    public GameEntity shooter;
}
