using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ragdolls;

/// <summary>
/// One physical part of a ragdoll: an ordinary rigid body with its collider, the animated bone it stands for, and
/// the muscle it hangs from (none for the pelvis).
/// </summary>
public sealed class Muscle
{
    internal Muscle(int index, RigBone bone, Transform target, RigidBody rigidBody, Collider collider, Muscle? parent)
    {
        Index = index;
        Bone = bone;
        Target = target;
        RigidBody = rigidBody;
        Collider = collider;
        Parent = parent;
    }

    public int Index { get; }

    public RigBone Bone { get; }

    /// <summary>The animated bone the muscle follows while pinned, and poses while limp.</summary>
    public Transform Target { get; }

    public RigidBody RigidBody { get; }

    public Collider Collider { get; }

    public Muscle? Parent { get; }

    /// <summary>The joint that holds the muscle to its parent; none for the pelvis.</summary>
    public Joint? Joint { get; internal set; }

    public Transform Transform => RigidBody.Transform;
}
