using System.Numerics;
using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to spawn a projectile: position, rotation, configuration and the game time of the request.</summary>
[Game(174)]
[Cleanup(CleanupMode.RemoveComponent, 21)]
public class ProjectileSpawn : IComponent
{
    public Vector3 SpawnPosition;
    public Quaternion SpawnRotation;
    public ProjectileConfig ProjectileConfig;
    public float SpawnTime;
}
