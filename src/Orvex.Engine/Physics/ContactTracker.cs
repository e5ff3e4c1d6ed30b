using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Orvex.Engine.Physics;

/// <summary>
/// Turns Jitter's contact pairs into collision enter, stay and exit. Enter comes from <c>BeginCollide</c> (the
/// bodies' velocities are taken then, before the solver), exit from <c>EndCollide</c>, stay from every pair still
/// held after a later step. Jitter raises both events on both bodies of a pair, so pairs are kept once by key.
/// A pair whose arbiter was removed explicitly (a body or shape taken out, contacts cleared) is dropped with no
/// exit: when a shape leaves, the held pairs are swept at the next step; a pair that begins again while still
/// held (its contacts were cleared) enters again. Held pairs whose parties have no receivers cost nothing per step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld physics;
    private readonly HashSet<ArbiterKey> active = new();
    private readonly List<Held> activeOrder = new(256);
    private readonly List<Pending> pending = new(64);
    private readonly HashSet<ArbiterKey> beganThisStep = new();

    public ContactTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        OnBeginCollide = BeginCollide;
        OnEndCollide = EndCollide;
    }

    /// <summary>Cached handlers, subscribed on every simulated body.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    public Action<Arbiter> OnEndCollide { get; }

    public int ActivePairCount => active.Count;

    /// <summary>Set when a shape left the world: the held pairs are checked against Jitter's at the next step.</summary>
    public bool SweepNeeded { get; set; }

    /// <summary>After the step: queues enters and exits in the order Jitter found them, then stays of held pairs whose parties listen.</summary>
    public void Collect(ContactDispatcher dispatcher)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var item = pending[i];
            if (item.IsBegin)
            {
                QueueBegin(item, dispatcher);
            }
            else if (item.EndA is { } a && item.EndB is { } b && a.IsInWorld && b.IsInWorld)
            {
                var exit = new ContactEvent { Kind = ContactKind.CollisionExit, A = a, B = b, VelocityA = VelocityOf(a), VelocityB = VelocityOf(b) };
                if (ContactDispatcher.HasReceivers(a, false) || ContactDispatcher.HasReceivers(b, false))
                {
                    dispatcher.Enqueue(exit);
                }
            }
        }

        pending.Clear();
        QueueStays(dispatcher);
        beganThisStep.Clear();
    }

    /// <summary>Calls <paramref name="action"/> with every valid point of the pairs held now, normals towards the first shape's body.</summary>
    public void ForEachContactPoint<TState>(TState state, Action<TState, ContactPoint> action)
    {
        var jitter = physics.Jitter;
        for (int i = 0; i < activeOrder.Count; i++)
        {
            var held = activeOrder[i];
            if (held.A is not { } a || !jitter.GetArbiter(held.Key.Key1, held.Key.Key2, out var arbiter))
            {
                continue;
            }

            var contact = default(ContactEvent);
            CopyPoints(arbiter, a, ref contact);
            for (int p = 0; p < contact.PointCount; p++)
            {
                action(state, contact.GetPoint(p));
            }
        }
    }

    public void Clear()
    {
        active.Clear();
        activeOrder.Clear();
        pending.Clear();
        beganThisStep.Clear();
    }

    private void BeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!beganThisStep.Add(key))
        {
            return; // the same pair told to its second body
        }

        if (!active.Add(key))
        {
            // Still held from before: its arbiter was dropped without an end (contacts cleared). It begins anew.
            RemoveHeld(key);
        }

        physics.TryGetCollider(key.Key1, out var first);
        physics.TryGetCollider(key.Key2, out var second);
        activeOrder.Add(new Held(key, first, second));
        pending.Add(new Pending(key, arbiter.Body1, arbiter.Body1.Velocity.ToNumerics(), arbiter.Body2.Velocity.ToNumerics(), null, null));
    }

    private void EndCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!active.Remove(key))
        {
            return;
        }

        RemoveHeld(key);
        physics.TryGetCollider(key.Key1, out var a);
        physics.TryGetCollider(key.Key2, out var b);
        pending.Add(new Pending(key, null, default, default, a, b));
    }

    private void QueueBegin(in Pending item, ContactDispatcher dispatcher)
    {
        if (!physics.TryGetCollider(item.Key.Key1, out var a) || !physics.TryGetCollider(item.Key.Key2, out var b))
        {
            return;
        }

        if (!ContactDispatcher.HasReceivers(a, false) && !ContactDispatcher.HasReceivers(b, false))
        {
            return;
        }

        bool aIsBody1 = ReferenceEquals(a.CarrierBody, item.Body1);
        var contact = new ContactEvent
        {
            Kind = ContactKind.CollisionEnter,
            A = a,
            B = b,
            VelocityA = aIsBody1 ? item.Velocity1 : item.Velocity2,
            VelocityB = aIsBody1 ? item.Velocity2 : item.Velocity1,
        };

        if (physics.Jitter.GetArbiter(item.Key.Key1, item.Key.Key2, out var arbiter))
        {
            CopyPoints(arbiter, a, ref contact);
        }

        dispatcher.Enqueue(contact);
    }

    private void QueueStays(ContactDispatcher dispatcher)
    {
        var jitter = physics.Jitter;
        if (SweepNeeded)
        {
            SweepNeeded = false;
            SweepRemoved();
        }

        for (int i = 0; i < activeOrder.Count; i++)
        {
            var held = activeOrder[i];
            if (held.A is not { } a || held.B is not { } b || beganThisStep.Contains(held.Key)
                || (!ContactDispatcher.HasReceivers(a, true) && !ContactDispatcher.HasReceivers(b, true)))
            {
                continue;
            }

            if (!jitter.GetArbiter(held.Key.Key1, held.Key.Key2, out var arbiter) || (!arbiter.Body1.IsActive && !arbiter.Body2.IsActive))
            {
                continue;
            }

            var contact = new ContactEvent { Kind = ContactKind.CollisionStay, A = a, B = b, VelocityA = VelocityOf(a), VelocityB = VelocityOf(b) };
            CopyPoints(arbiter, a, ref contact);
            dispatcher.Enqueue(contact);
        }
    }

    /// <summary>Drops the held pairs whose arbiter is gone (a shape left the world; Jitter ends nothing then).</summary>
    private void SweepRemoved()
    {
        var jitter = physics.Jitter;
        int write = 0;
        for (int i = 0; i < activeOrder.Count; i++)
        {
            var held = activeOrder[i];
            if (jitter.GetArbiter(held.Key.Key1, held.Key.Key2, out _))
            {
                activeOrder[write++] = held;
            }
            else
            {
                active.Remove(held.Key);
            }
        }

        activeOrder.RemoveRange(write, activeOrder.Count - write);
    }

    private void RemoveHeld(ArbiterKey key)
    {
        for (int i = 0; i < activeOrder.Count; i++)
        {
            if (activeOrder[i].Key.Equals(key))
            {
                activeOrder.RemoveAt(i);
                return;
            }
        }
    }

    private static Vector3 VelocityOf(Collider collider) =>
        collider.CarrierBody is { } body && body.MotionType != MotionType.Static ? body.Velocity.ToNumerics() : Vector3.Zero;

    /// <summary>Copies the arbiter's valid points; Jitter's normals point from body 1 towards body 2.</summary>
    private static void CopyPoints(Arbiter arbiter, Collider a, ref ContactEvent contact)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        float sign = ReferenceEquals(a.CarrierBody, body1) ? -1f : 1f;
        var origin1 = body1.Position.ToNumerics();
        var origin2 = body2.Position.ToNumerics();
        var impulse = Vector3.Zero;
        AddPoint(data.UsageMask, ContactData.MaskContact0, data.Contact0, origin1, origin2, sign, ref contact, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact1, data.Contact1, origin1, origin2, sign, ref contact, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact2, data.Contact2, origin1, origin2, sign, ref contact, ref impulse);
        AddPoint(data.UsageMask, ContactData.MaskContact3, data.Contact3, origin1, origin2, sign, ref contact, ref impulse);
        contact.ImpulseOnA = impulse;
    }

    private static void AddPoint(uint usage, uint mask, in ContactData.Contact point, Vector3 origin1, Vector3 origin2, float sign, ref ContactEvent contact, ref Vector3 impulse)
    {
        if ((usage & mask) == 0)
        {
            return;
        }

        var normal = point.Normal.ToNumerics();
        var p1 = origin1 + point.RelativePosition1.ToNumerics();
        var p2 = origin2 + point.RelativePosition2.ToNumerics();
        contact.AddPoint(new ContactPoint(sign < 0f ? p1 : p2, normal * sign, Vector3.Dot(p2 - p1, normal)));
        impulse += normal * (point.Impulse * sign);
    }

    /// <summary>A pair held now, with the colliders its shapes belonged to when it began.</summary>
    private readonly record struct Held(ArbiterKey Key, Collider? A, Collider? B);

    private readonly record struct Pending(ArbiterKey Key, JBody? Body1, Vector3 Velocity1, Vector3 Velocity2, Collider? EndA, Collider? EndB)
    {
        public bool IsBegin => Body1 is not null;
    }
}
