#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The base of collision handlers: collision contact entities of its event type whose two live entities pass the
/// subclass's filters reach <see cref="Execute(InputEntity, GameEntity, GameEntity)"/>, the collision record in
/// <c>collision.collisionData</c>.
/// </summary>
public abstract class CollisionReactiveSystem : ContactReactiveSystem
{
    protected CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts, eventType)
    {
    }

    protected sealed override IMatcher<InputEntity> ContactMatcher => InputMatcher.Collision;

    protected sealed override bool TryReadContact(InputEntity entity, out CollisionEventType eventType, out GameEntity? detector, out GameEntity? other)
    {
        if (!entity.hasCollision)
        {
            (eventType, detector, other) = (default, null, null);
            return false;
        }

        var collision = entity.collision;
        (eventType, detector, other) = (collision.eventType, collision.detectorEntity, collision.colliderEntity);
        return true;
    }

    protected sealed override bool FilterOtherEntity(GameEntity entity) => FilterColliderEntity(entity);

    protected sealed override void ExecuteContact(InputEntity contact, GameEntity detector, GameEntity other) => Execute(contact, detector, other);

    protected abstract bool FilterColliderEntity(GameEntity entity);

    protected abstract void Execute(InputEntity colliderDataEntity, GameEntity detectorEntity, GameEntity colliderEntity);
}
