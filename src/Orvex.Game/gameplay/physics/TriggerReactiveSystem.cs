#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The base of trigger handlers: collects the trigger contact entities of the input context and runs
/// <see cref="Execute(InputEntity, GameEntity, GameEntity)"/> for each one of the event type it was built for whose
/// two entities pass the subclass's filters. Both entities must still be live when the handler runs: entities are
/// recycled between the step that saw the contact and the one that handles it.
/// </summary>
public abstract class TriggerReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected TriggerReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts.input)
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Trigger);

    protected override bool Filter(InputEntity entity)
    {
        if (!entity.hasTrigger)
        {
            return false;
        }

        var trigger = entity.trigger;
        return trigger.eventType == _eventType
            && trigger.detectorEntity is { isEnabled: true }
            && trigger.triggerEntity is { isEnabled: true }
            && FilterDetectorEntity(trigger.detectorEntity)
            && FilterTriggerEntity(trigger.triggerEntity);
    }

    protected override void Execute(List<InputEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var trigger = entities[i].trigger;
            Execute(entities[i], trigger.detectorEntity, trigger.triggerEntity);
        }
    }

    protected abstract bool FilterDetectorEntity(GameEntity entity);

    protected abstract bool FilterTriggerEntity(GameEntity entity);

    protected abstract void Execute(InputEntity triggerDataEntity, GameEntity detectorEntity, GameEntity triggerEntity);
}
