/*
 * Adapts trigger contacts to the shared contact handling: the base collects them by the matcher
 * given here and reads each one twice, to filter and again to execute. A subclass supplies the two
 * entity filters and the handler. One built with Enter, for example, skips a contact that carries
 * Exit.
 */
#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The base of trigger handlers: trigger contact entities of its event type whose two live entities pass the
/// subclass's filters reach <see cref="Execute(InputEntity, GameEntity, GameEntity)"/>.
/// </summary>
public abstract class TriggerReactiveSystem : ContactReactiveSystem
{
    protected TriggerReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts, eventType)
    {
    }

    /// <summary>
    /// Read while the base constructor runs, so it must not depend on state set in a constructor
    /// body.
    /// </summary>
    protected sealed override IMatcher<InputEntity> ContactMatcher => InputMatcher.Trigger;

    protected sealed override bool TryReadContact(InputEntity entity, out CollisionEventType eventType, out GameEntity? detector, out GameEntity? other)
    {
        // Without the component there is nothing to read, and false makes the base skip the entity
        // in both passes.
        if (!entity.hasTrigger)
        {
            (eventType, detector, other) = (default, null, null);
            return false;
        }

        var trigger = entity.trigger;
        (eventType, detector, other) = (trigger.eventType, trigger.detectorEntity, trigger.triggerEntity);
        return true;
    }

    protected sealed override bool FilterOtherEntity(GameEntity entity) => FilterTriggerEntity(entity);

    protected sealed override void ExecuteContact(InputEntity contact, GameEntity detector, GameEntity other) => Execute(contact, detector, other);

    protected abstract bool FilterTriggerEntity(GameEntity entity);

    protected abstract void Execute(InputEntity triggerDataEntity, GameEntity detectorEntity, GameEntity triggerEntity);
}
