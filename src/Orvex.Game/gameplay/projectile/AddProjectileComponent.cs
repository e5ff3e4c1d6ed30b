#nullable enable
namespace Orvex;

/// <summary>Entity processor of a projectile's object: marks its entity a projectile while it lives.</summary>
public sealed class AddProjectileComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isProjectile = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isProjectile = false;
}
