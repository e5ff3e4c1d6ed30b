/*
 * Tracks which colliders overlap which triggers and turns the changes into enter, stay and exit
 * events. Add and Remove maintain the trigger list, and Run does one pass: FindOverlaps fills the
 * current pairs, which are then compared with the previous ones and queued on the dispatcher. Each
 * pair is stored twice, as a key in a set for quick lookup and as a tuple in a list that fixes the
 * event order. Run ends by swapping the current and previous buffers, so nothing is reallocated
 * and the next pass compares against this one.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orvex.Engine.Physics;

/// <summary>
/// Jitter has no trigger volumes, so after each step every trigger asks the tree what is around it, tests those
/// shapes exactly against its own, and compares with the previous step: new pairs enter, held pairs stay, lost
/// pairs exit (pairs whose collider left the world are dropped quietly). A trigger finds colliders that are not
/// triggers, on another body, on a layer its own collides with, when at least one of the two bodies can move.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly List<Collider> triggers = new();
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private HashSet<long> current = new();
    private HashSet<long> previous = new();
    private List<(Collider Trigger, Collider Other)> currentOrder = new(64);
    private List<(Collider Trigger, Collider Other)> previousOrder = new(64);

    public TriggerTracker(PhysicsWorld physics)
    {
        this.physics = physics;
    }

    public int TriggerCount => triggers.Count;

    /// <summary>
    /// Reads previous because the swap at the end of Run leaves the newest pairs there. It counts
    /// collider pairs, not touching shapes.
    /// </summary>
    public int OverlapCount => previous.Count;

    public void Add(Collider trigger)
    {
        // TriggerIndex doubles as the membership flag: negative means not registered, otherwise it
        // is the position in the list.
        if (trigger.TriggerIndex >= 0)
        {
            return;
        }

        trigger.TriggerIndex = triggers.Count;
        triggers.Add(trigger);
    }

    public void Remove(Collider trigger)
    {
        int index = trigger.TriggerIndex;
        if (index < 0)
        {
            return;
        }

        // Keep the order of the others, so the pass stays in the order triggers came into the world.
        triggers.RemoveAt(index);
        // Removing index 1 of four moves the triggers at 2 and 3 down to 1 and 2, so their stored
        // indices must follow or a later Remove would take out the wrong one.
        for (int i = index; i < triggers.Count; i++)
        {
            triggers[i].TriggerIndex = i;
        }

        trigger.TriggerIndex = -1;
    }

    public void Run(ContactDispatcher dispatcher)
    {
        // After the last swap these buffers hold the pairs from two passes ago.
        current.Clear();
        currentOrder.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            FindOverlaps(triggers[i]);
        }

        for (int i = 0; i < currentOrder.Count; i++)
        {
            var (trigger, other) = currentOrder[i];
            bool held = previous.Contains(Key(trigger, other));
            // Skipping only suppresses the event. The pair stays recorded, so a receiver that
            // appears later gets a stay, not an enter.
            if (held && !ContactDispatcher.HasReceivers(trigger, true) && !ContactDispatcher.HasReceivers(other, true))
            {
                continue;
            }

            if (!held && !ContactDispatcher.HasReceivers(trigger, false) && !ContactDispatcher.HasReceivers(other, false))
            {
                continue;
            }

            dispatcher.Enqueue(new ContactEvent { Kind = held ? ContactKind.TriggerStay : ContactKind.TriggerEnter, A = trigger, B = other });
        }

        for (int i = 0; i < previousOrder.Count; i++)
        {
            var (trigger, other) = previousOrder[i];
            if (current.Contains(Key(trigger, other)) || !trigger.IsInWorld || !other.IsInWorld)
            {
                continue;
            }

            if (ContactDispatcher.HasReceivers(trigger, false) || ContactDispatcher.HasReceivers(other, false))
            {
                dispatcher.Enqueue(new ContactEvent { Kind = ContactKind.TriggerExit, A = trigger, B = other });
            }
        }

        (current, previous) = (previous, current);
        (currentOrder, previousOrder) = (previousOrder, currentOrder);
    }

    public void Clear()
    {
        // Drops the pairs without exit events and keeps the triggers registered, so pairs still
        // overlapping at the next Run enter again.
        current.Clear();
        previous.Clear();
        currentOrder.Clear();
        previousOrder.Clear();
    }

    private void FindOverlaps(Collider trigger)
    {
        var triggerBody = trigger.CarrierBody;
        // Without a body the trigger finds nothing in this pass, so pairs it held exit in Run if
        // both colliders are still in the world.
        if (triggerBody is null)
        {
            return;
        }

        var tree = physics.Jitter.DynamicTree;
        int triggerLayer = trigger.GameObject.Layer;
        bool triggerMoves = triggerBody.MotionType != MotionType.Static;
        var triggerOrientation = triggerBody.Orientation;
        var triggerPosition = triggerBody.Position;
        for (int s = 0; s < trigger.Shapes.Count; s++)
        {
            var triggerShape = trigger.Shapes[s];
            var box = triggerShape.WorldBoundingBox;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            tree.Query(ref sink, in box);
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape shape || !physics.TryGetCollider(shape, out var other))
                {
                    continue;
                }

                var otherBox = shape.WorldBoundingBox;
                if (JBoundingBox.Disjoint(in otherBox, in box))
                {
                    continue;
                }

                var otherBody = shape.RigidBody;
                if (other.IsTrigger || ReferenceEquals(otherBody, triggerBody) || (!triggerMoves && otherBody.MotionType == MotionType.Static))
                {
                    continue;
                }

                if (!physics.Layers.LayersCollide(triggerLayer, other.GameObject.Layer))
                {
                    continue;
                }

                long key = Key(trigger, other);
                // Colliders can have several shapes. One hit settles the pair, while a miss leaves
                // it open for the remaining shape combinations.
                if (current.Contains(key))
                {
                    continue;
                }

                var otherOrientation = otherBody.Orientation;
                var otherPosition = otherBody.Position;
                if (ExactOverlap.Shapes(triggerShape, in triggerOrientation, in triggerPosition, shape, in otherOrientation, in otherPosition))
                {
                    current.Add(key);
                    currentOrder.Add((trigger, other));
                }
            }
        }
    }

    /// <summary>
    /// The trigger's id fills the upper 32 bits and the other's the lower, so ids 1 and 2 give
    /// 4294967298. The uint cast stops a negative id from sign-extending over the upper half.
    /// </summary>
    private static long Key(Collider trigger, Collider other) => ((long)trigger.InstanceId << 32) | (uint)other.InstanceId;
}
