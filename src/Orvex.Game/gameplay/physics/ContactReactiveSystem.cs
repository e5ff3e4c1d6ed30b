#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// The base of contact handlers (triggers and collisions): collects the contact entities of the input context and
/// runs the handler for each one of the event type it was built for whose two entities pass the subclass's
/// filters. Both entities must still be live when the handler runs: entities are recycled between the step that
/// saw the contact and the one that handles it.
/// </summary>
public abstract class ContactReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected ContactReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts.input)
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    /// <summary>The contact component collected (a shared matcher: it is read while the base is being made).</summary>
    protected abstract IMatcher<InputEntity> ContactMatcher { get; }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(ContactMatcher);

    protected override bool Filter(InputEntity entity) =>
        TryReadContact(entity, out CollisionEventType eventType, out GameEntity? detector, out GameEntity? other)
        && eventType == _eventType
        && detector is { isEnabled: true }
        && other is { isEnabled: true }
        && FilterDetectorEntity(detector)
        && FilterOtherEntity(other);

    protected override void Execute(List<InputEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (TryReadContact(entities[i], out _, out GameEntity? detector, out GameEntity? other) && detector is not null && other is not null)
            {
                ExecuteContact(entities[i], detector, other);
            }
        }
    }

    /// <summary>The contact's event type and its two entities; false when the entity holds no such contact.</summary>
    protected abstract bool TryReadContact(InputEntity entity, out CollisionEventType eventType, out GameEntity? detector, out GameEntity? other);

    protected abstract bool FilterDetectorEntity(GameEntity entity);

    /// <summary>The filter of the entity the detector touched.</summary>
    protected abstract bool FilterOtherEntity(GameEntity entity);

    protected abstract void ExecuteContact(InputEntity contact, GameEntity detector, GameEntity other);
}
