/*
 * Gives physics tests a small world in which the contacts between boxes can be read back as plain
 * lists. Zone and Visitor place the objects, Walk pushes a body along while stepping the world,
 * and the recording handlers fill their lists during those steps. A test then looks up the handler
 * it wants by event type in Triggers or Collisions. Nothing empties the lists between steps, so
 * they hold the whole run in the order in which the contacts were handled.
 */
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Mechanisms;

namespace Orvex.Game.Tests.Physics;

/// <summary>Writes down each contact entity its base lets through, as "event detector other".</summary>
internal sealed class RecordingTriggerHandler : TriggerReactiveSystem
{
    /// <summary>
    /// The base gets the event type, so one instance records one kind of event and a full record
    /// takes one handler per type.
    /// </summary>
    public RecordingTriggerHandler(Contexts contexts, CollisionEventType type)
        : base(contexts, type)
    {
    }

    public List<string> Seen { get; } = new();

    /// <summary>
    /// Both filters accept every entity, so what is missing from Seen was held back by the base
    /// class and not here.
    /// </summary>
    protected override bool FilterDetectorEntity(GameEntity entity) => true;

    protected override bool FilterTriggerEntity(GameEntity entity) => true;

    protected override void Execute(InputEntity triggerDataEntity, GameEntity detectorEntity, GameEntity triggerEntity) =>
        Seen.Add($"{_eventType} {detectorEntity.gameObject.instance.Name} {triggerEntity.gameObject.instance.Name}");
}

internal sealed class RecordingCollisionHandler : CollisionReactiveSystem
{
    public RecordingCollisionHandler(Contexts contexts, CollisionEventType type)
        : base(contexts, type)
    {
    }

    public List<Collision> Records { get; } = new();

    protected override bool FilterDetectorEntity(GameEntity entity) => true;

    protected override bool FilterColliderEntity(GameEntity entity) => true;

    /// <summary>
    /// Keeps the collision data and not the input entity that carried it, because the cleanup comes
    /// later in the same step.
    /// </summary>
    protected override void Execute(InputEntity colliderDataEntity, GameEntity detectorEntity, GameEntity colliderEntity) =>
        Records.Add(colliderDataEntity.collision.collisionData);
}

/// <summary>
/// Bridged scene objects with colliders on the entity rig, and a handler of each event type for triggers and
/// collisions running in every fixed step before the input cleanup.
/// </summary>
internal sealed class ContactRig
{
    public ContactRig()
    {
        // World and both dictionaries are already set here, since property initialisers run before
        // the constructor body.
        var step = new InjectableFeature();
        foreach (var type in new[] { CollisionEventType.Enter, CollisionEventType.Stay, CollisionEventType.Exit })
        {
            Triggers[type] = new RecordingTriggerHandler(World.Contexts, type);
            Collisions[type] = new RecordingCollisionHandler(World.Contexts, type);
            step.Add(Triggers[type]);
            step.Add(Collisions[type]);
        }

        // The cleanups go in last; placed ahead of the handlers, they could remove contact
        // entities before those were recorded.
        step.Add(new InputCleanupSystems(World.Contexts));
        step.Add(new GameCleanupSystems(World.Contexts));
        World.Drive(step);
    }

    public EntityWorld World { get; } = new();

    public Dictionary<CollisionEventType, RecordingTriggerHandler> Triggers { get; } = new();

    public Dictionary<CollisionEventType, RecordingCollisionHandler> Collisions { get; } = new();

    public PhysicsWorld Physics => PhysicsWorld.Of(World.World);

    /// <summary>A bridged trigger box with a detector.</summary>
    public CollisionEventsDetector Zone(string name, Vector3 position, bool stays)
    {
        var bridge = World.CreateBridged(name);
        bridge.Transform.Position = position;
        var box = bridge.GameObject.AddComponent<BoxCollider>();
        // At unit scale the box reaches 1 to each side of its centre. A visitor reaches 0.25, so
        // along x the two overlap while their centres are less than 1.25 apart.
        box.Size = new Vector3(2f);
        box.IsTrigger = true;
        var detector = bridge.GameObject.AddComponent<CollisionEventsDetector>();
        detector.detectStayEvents = stays;
        return detector;
    }

    /// <summary>A bridged kinematic box.</summary>
    public RigidBody Visitor(string name, Vector3 position)
    {
        var bridge = World.CreateBridged(name);
        bridge.Transform.Position = position;
        var body = bridge.GameObject.AddComponent<RigidBody>();
        // A kinematic body is not moved by gravity or by contacts, so its path is the one that
        // Walk sets.
        body.IsKinematic = true;
        bridge.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        return body;
    }

    /// <summary>Moves the body along x by <paramref name="stride"/> a step for <paramref name="steps"/> steps.</summary>
    public void Walk(RigidBody body, float stride, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The target is worked out from the position the last step left, so strides add up:
            // 0.5 for 4 steps ends 2 further along.
            body.MovePosition(body.Position + new Vector3(stride, 0f, 0f));
            World.Step();
        }
    }

    /// <summary>
    /// Read after a step, this counts the trigger entities that outlived that step's cleanup.
    /// </summary>
    public int PendingTriggerEntities => World.Contexts.input.GetGroup(InputMatcher.Trigger).count;
}
