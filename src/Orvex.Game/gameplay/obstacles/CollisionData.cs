#nullable enable
using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// One collision, copied from the physics engine's record: the transform of what was hit (its body's, else its
/// collider's), the contact points, and the relative velocity (the other's velocity minus the receiver's).
/// </summary>
public class CollisionData
{
    public Transform? transform;
    public ContactPoint[] contacts = [];
    public Vector3 relativeVelocity;

    public CollisionData()
    {
    }

    public CollisionData(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        transform = collision.Transform;
        relativeVelocity = collision.RelativeVelocity;
        contacts = new ContactPoint[collision.ContactCount];
        for (int i = 0; i < contacts.Length; i++)
        {
            contacts[i] = collision.GetContact(i);
        }
    }
}
