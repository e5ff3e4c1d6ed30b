#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Reports the trigger and collision contacts of its scene object as request entities of the input context: one
/// entity per contact event, naming the detector's entity and the other party's (the entity of the nearest bridge
/// on the other collider's object or above it). Stay events only when <see cref="detectStayEvents"/> is set. A
/// contact is reported only while both entities exist and are live, so an object between two lives of its pool
/// (or being destroyed) makes none.
/// </summary>
public sealed class CollisionEventsDetector : Behaviour, IGameObjectEntity, IContactReceiver
{
    /// <summary>Also report stay contacts, one entity per physics step while they last.</summary>
    public bool detectStayEvents;

    private GameEntity? _entity;
    private Contexts? _contexts;

    public bool ReceivesStay => detectStayEvents;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = contexts;
        _entity = goe.Entity;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = null;
        _entity = null;
    }

    public void OnTriggerEnter(Collider other) => CreateTriggerEvent(other, CollisionEventType.Enter);

    public void OnTriggerStay(Collider other)
    {
        if (detectStayEvents)
        {
            CreateTriggerEvent(other, CollisionEventType.Stay);
        }
    }

    public void OnTriggerExit(Collider other) => CreateTriggerEvent(other, CollisionEventType.Exit);

    public void OnCollisionEnter(Collision collision) => CreateCollisionEvent(collision, CollisionEventType.Enter);

    public void OnCollisionStay(Collision collision)
    {
        if (detectStayEvents)
        {
            CreateCollisionEvent(collision, CollisionEventType.Stay);
        }
    }

    public void OnCollisionExit(Collision collision) => CreateCollisionEvent(collision, CollisionEventType.Exit);

    public void CreateTriggerEvent(Collider other, CollisionEventType type)
    {
        if (!TryGetParties(other, out var contexts, out var detector, out var otherEntity))
        {
            return;
        }

        contexts.input.CreateEntity().AddTrigger(detector, otherEntity, type);
    }

    public void CreateCollisionEvent(Collision collision, CollisionEventType type)
    {
        if (!TryGetParties(collision.Collider, out var contexts, out var detector, out var otherEntity))
        {
            return;
        }

        // The engine hands every callback a record of its own, so keeping it on the entity is safe.
        contexts.input.CreateEntity().AddCollision(detector, otherEntity, type, collision);
    }

    private bool TryGetParties(Collider other, out Contexts contexts, out GameEntity detector, out GameEntity otherEntity)
    {
        contexts = _contexts!;
        detector = _entity!;
        otherEntity = null!;
        if (_contexts is null || _entity is not { isEnabled: true } || other is null || other.IsDestroyed)
        {
            return false;
        }

        var bridge = other.GetComponentInParent<GameObjectEntity>(includeInactive: true);
        if (bridge?.Entity is not { isEnabled: true } found)
        {
            return false;
        }

        otherEntity = found;
        return true;
    }
}
