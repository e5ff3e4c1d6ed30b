namespace Orvex;

/// <summary>Projectiles, in this order: spawning, ray-cast hits, flight, damage hits and pushes.</summary>
public sealed class ProjectileSystems : InjectableFeature
{
    public ProjectileSystems(Contexts contexts)
    {
        Add(new ProjectileSpawnSystem(contexts));
        Add(new ProjectileRaycastSystem(contexts));
        Add(new ProjectileMoveSystem(contexts));
        Add(new ProjectileDamageSystem(contexts));
        Add(new ProjectileForceSystem(contexts));
    }
}
