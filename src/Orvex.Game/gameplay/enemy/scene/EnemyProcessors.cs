#nullable enable
namespace Orvex;

/// <summary>Makes the object's entity an enemy.</summary>
public sealed class AddEnemyComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemy = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemy = false;
}

/// <summary>Marks the enemy as one the player's aim may lock on to (no system reads it yet).</summary>
public sealed class AddEnemyAutotargetComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemyAutotarget = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemyAutotarget = false;
}

/// <summary>Marks the enemy as one whose object goes back to the pool as soon as it dies.</summary>
public sealed class AddEnemyRespawnableComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemyRespawnable = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isEnemyRespawnable = false;
}
