using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Physics;

/// <summary>One point of a contact: where it is, the normal pointing towards the receiver, and the separation (negative when the shapes overlap).</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);

/// <summary>
/// A collision as its receiver sees it: the other party (collider, body, object, transform), the contact points,
/// the relative velocity (the other's velocity minus the receiver's, taken before the solver) and the impulse the
/// solver applied towards the receiver. Every callback gets a record of its own; keeping one is safe.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts;

    internal Collision(Collider other, Collider receiver, Vector3 relativeVelocity, Vector3 impulse, ContactPoint[] contacts)
    {
        Collider = other;
        ThisCollider = receiver;
        RigidBody = other.AttachedRigidbody;
        GameObject = other.GameObject;
        Transform = RigidBody is { } body ? body.Transform : other.Transform;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
        this.contacts = contacts;
    }

    /// <summary>The other party's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other party's rigid body; null when it is static geometry.</summary>
    public RigidBody? RigidBody { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject { get; }

    /// <summary>The other party's body transform, or its collider's when it has no body.</summary>
    public Transform Transform { get; }

    /// <summary>The other's velocity minus the receiver's, before the solver acted.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The total impulse of the contact's points in the step, pointing towards the receiver.</summary>
    public Vector3 Impulse { get; }

    public int ContactCount => contacts.Length;

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public ContactPoint GetContact(int index) => contacts[index];
}
