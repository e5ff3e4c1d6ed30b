using Orvex.Engine.Scenes;

namespace Orvex.Engine.Physics;

/// <summary>
/// Sends the contacts of a step to the behaviours that implement <see cref="IContactReceiver"/>, in the order they
/// were found: each party hears of the other, on its collider's object and, when another, its body's object.
/// Liveness is checked before every call, since a receiver may destroy or deactivate anything; a failing receiver
/// is logged and the others still hear.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly List<ContactEvent> queue = new(64);

    public int Count => queue.Count;

    public void Enqueue(in ContactEvent contact) => queue.Add(contact);

    public void Clear() => queue.Clear();

    /// <summary>True when a live receiver on the collider's object or its body's object would hear of its contacts.</summary>
    public static bool HasReceivers(Collider collider, bool forStay)
    {
        if (collider.ReceiverCache.MayHave(collider.GameObject) && HasReceivers(collider.GameObject, forStay))
        {
            return true;
        }

        var body = collider.AttachedRigidbody;
        return body is not null && !ReferenceEquals(body.GameObject, collider.GameObject)
            && body.ReceiverCache.MayHave(body.GameObject) && HasReceivers(body.GameObject, forStay);
    }

    public void Dispatch()
    {
        // Receivers run game code that may queue nothing here (the step is over), so the list is stable.
        for (int i = 0; i < queue.Count; i++)
        {
            var contact = queue[i];
            Deliver(contact, sideA: true);
            Deliver(contact, sideA: false);
        }

        queue.Clear();
    }

    /// <summary>Remembers whether an object carries any receiver at all, until its components change: most carry none.</summary>
    internal struct Cache
    {
        private int version;
        private bool any;
        private bool known;

        public bool MayHave(GameObject gameObject)
        {
            if (!known || version != gameObject.ComponentVersion)
            {
                version = gameObject.ComponentVersion;
                known = true;
                any = false;
                var components = gameObject.ComponentList;
                for (int i = 0; i < components.Count; i++)
                {
                    any |= components[i] is IContactReceiver;
                }
            }

            return any;
        }
    }

    private static bool HasReceivers(GameObject gameObject, bool forStay)
    {
        var components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactReceiver receiver and Behaviour { IsActiveAndEnabled: true } && (!forStay || receiver.ReceivesStay))
            {
                return true;
            }
        }

        return false;
    }

    private static void Deliver(in ContactEvent contact, bool sideA)
    {
        var self = sideA ? contact.A : contact.B;
        var other = sideA ? contact.B : contact.A;
        if (self.IsDestroyed)
        {
            return;
        }

        var selfObject = self.GameObject;
        DeliverTo(selfObject, contact, sideA, self, other);
        var body = self.AttachedRigidbody;
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.GameObject, selfObject))
        {
            DeliverTo(body.GameObject, contact, sideA, self, other);
        }
    }

    private static void DeliverTo(GameObject target, in ContactEvent contact, bool sideA, Collider self, Collider other)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactReceiver receiver || components[i] is not Behaviour behaviour)
            {
                continue;
            }

            if (behaviour.IsDestroyed || !behaviour.IsActiveAndEnabled || target.IsDestroyed)
            {
                continue;
            }

            bool stay = contact.Kind is ContactKind.CollisionStay or ContactKind.TriggerStay;
            if (stay && !receiver.ReceivesStay)
            {
                continue;
            }

            try
            {
                switch (contact.Kind)
                {
                    case ContactKind.TriggerEnter: receiver.OnTriggerEnter(other); break;
                    case ContactKind.TriggerStay: receiver.OnTriggerStay(other); break;
                    case ContactKind.TriggerExit: receiver.OnTriggerExit(other); break;
                    case ContactKind.CollisionEnter: receiver.OnCollisionEnter(MakeRecord(contact, sideA, self, other)); break;
                    case ContactKind.CollisionStay: receiver.OnCollisionStay(MakeRecord(contact, sideA, self, other)); break;
                    case ContactKind.CollisionExit: receiver.OnCollisionExit(MakeRecord(contact, sideA, self, other)); break;
                }
            }
            catch (Exception exception)
            {
                behaviour.LogFault(exception, contact.Kind.ToString());
            }
        }
    }

    /// <summary>A fresh record for one callback, seen from <paramref name="self"/>'s side.</summary>
    private static Collision MakeRecord(in ContactEvent contact, bool sideA, Collider self, Collider other)
    {
        var points = contact.PointCount == 0 ? Array.Empty<ContactPoint>() : new ContactPoint[contact.PointCount];
        for (int i = 0; i < points.Length; i++)
        {
            var p = contact.GetPoint(i);
            points[i] = sideA ? p : p with { Normal = -p.Normal };
        }

        var relative = sideA ? contact.VelocityB - contact.VelocityA : contact.VelocityA - contact.VelocityB;
        var impulse = sideA ? contact.ImpulseOnA : -contact.ImpulseOnA;
        return new Collision(other, self, relative, impulse, points);
    }
}
