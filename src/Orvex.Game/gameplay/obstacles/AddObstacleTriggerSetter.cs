#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// Records each collision an obstacle begins on its entity, for the obstacle damage of the next step. When its object
/// goes it takes a pending record off the entity, unless the entity is already gone (the bridge destroys it first).
/// </summary>
public sealed class AddObstacleTriggerSetter : Behaviour, IGameObjectEntity, IContactReceiver
{
    [OwnedState] private GameObjectEntity? _goe;

    public bool ReceivesStay => false;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _goe = goe;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _goe = null;

    public void OnCollisionEnter(Collision collision)
    {
        if (_goe?.Entity is { isEnabled: true } entity)
        {
            entity.ReplaceObstacleCollision(new CollisionData(collision));
        }
    }

    protected override void OnDestroy()
    {
        if (_goe?.Entity is { isEnabled: true, hasObstacleCollision: true } entity)
        {
            entity.RemoveObstacleCollision();
        }
    }
}
