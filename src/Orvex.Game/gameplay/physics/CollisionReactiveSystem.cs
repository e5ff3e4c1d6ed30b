#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The base of collision handlers, as <see cref="TriggerReactiveSystem"/> is of trigger handlers: collision contact
/// entities of its event type whose two live entities pass the subclass's filters reach
/// <see cref="Execute(InputEntity, GameEntity, GameEntity)"/>, the collision record in <c>collision.collisionData</c>.
/// </summary>
public abstract class CollisionReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts.input)
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision);

    protected override bool Filter(InputEntity entity)
    {
        if (!entity.hasCollision)
        {
            return false;
        }

        var collision = entity.collision;
        return collision.eventType == _eventType
            && collision.detectorEntity is { isEnabled: true }
            && collision.colliderEntity is { isEnabled: true }
            && FilterDetectorEntity(collision.detectorEntity)
            && FilterColliderEntity(collision.colliderEntity);
    }

    protected override void Execute(List<InputEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var collision = entities[i].collision;
            Execute(entities[i], collision.detectorEntity, collision.colliderEntity);
        }
    }

    protected abstract bool FilterDetectorEntity(GameEntity entity);

    protected abstract bool FilterColliderEntity(GameEntity entity);

    protected abstract void Execute(InputEntity colliderDataEntity, GameEntity detectorEntity, GameEntity colliderEntity);
}
