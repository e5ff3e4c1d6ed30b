using System.Numerics;

namespace Orvex.Engine.Physics;

/// <summary>What a ray or a sweep touched: the collider, the point on it, its surface normal there and the distance travelled.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body the collider is attached to; null for static geometry.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidbody;

    public Scenes.Transform Transform => Collider.Transform;
}
