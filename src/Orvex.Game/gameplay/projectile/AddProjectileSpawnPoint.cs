#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives the object's entity the point its projectiles start from (an enemy's muzzle; a gun sets its own).</summary>
public sealed class AddProjectileSpawnPoint : Behaviour, IGameObjectEntity
{
    public Transform? spawnPoint;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.AddProjectileSpawnPoint(spawnPoint ?? Transform);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
