using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Orvex.Engine.Physics;

/// <summary>
/// Decides which shape pairs Jitter tests for contact: never two shapes of one body (Jitter's own rule), never a
/// trigger, never layers the collision matrix keeps apart, never a pair told to ignore each other, never two
/// bodies held by a joint that does not let them collide (neighbouring ragdoll parts, welded chunks).
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld physics;
    private readonly HashSet<long> ignoredPairs = new();

    public LayerFilter(PhysicsWorld physics)
    {
        this.physics = physics;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
        {
            return true;
        }

        if (ReferenceEquals(shapeA.RigidBody, shapeB.RigidBody))
        {
            return false;
        }

        if (proxyA is not IColliderShape ownedA || proxyB is not IColliderShape ownedB)
        {
            return true;
        }

        // The layers as of the last sync: a change is applied from the next step, its contacts dropped then.
        var a = ownedA.Owner;
        var b = ownedB.Owner;
        if (a.IsTrigger || b.IsTrigger || !physics.Layers.LayersCollide(a.LastLayer, b.LastLayer))
        {
            return false;
        }

        if (physics.Joints.HasJointedPairs && a.AttachedRigidbody is { } bodyA && b.AttachedRigidbody is { } bodyB && physics.Joints.AreJointed(bodyA, bodyB))
        {
            return false;
        }

        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(Key(a, b));
    }

    public void Ignore(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            ignoredPairs.Add(Key(a, b));
        }
        else
        {
            ignoredPairs.Remove(Key(a, b));
        }
    }

    public bool IsIgnored(Collider a, Collider b) => ignoredPairs.Contains(Key(a, b));

    private static long Key(Collider a, Collider b)
    {
        int low = Math.Min(a.InstanceId, b.InstanceId);
        int high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)high << 32) | (uint)low;
    }
}
