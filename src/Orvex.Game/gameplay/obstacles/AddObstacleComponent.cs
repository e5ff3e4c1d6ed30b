#nullable enable
namespace Orvex;

/// <summary>The shared processor that marks an entity as an obstacle, and unmarks it when the entity goes.</summary>
public sealed class AddObstacleComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isObstacle = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => goe.Entity.isObstacle = false;
}
