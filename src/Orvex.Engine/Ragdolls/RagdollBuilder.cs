using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Ragdolls;

/// <summary>
/// Gives a figure its ragdoll: a "Ragdoll" object as the figure's first child holding one muscle object per bone,
/// in the rig's order (so the pelvis muscle is the first rigid body found depth first below the figure, and the
/// figure's root carries no body of its own), each with a kinematic rigid body of the bone's mass and a collider of
/// the bone's solid on <paramref name="layer"/>; then the <see cref="RagdollController"/> and
/// <see cref="PuppetBehaviour"/> on the figure's root. The ragdoll starts alive and pinned.
/// </summary>
public static class RagdollBuilder
{
    public const string ContainerName = "Ragdoll";

    public static RagdollController Build(World world, GameObject figure, RagdollRig rig, Transform[] bones, int layer)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(bones);
        rig.Validate();
        if (bones.Length != rig.Bones.Count)
        {
            throw new ArgumentException($"Ragdoll rig '{rig.Name}' has {rig.Bones.Count} bones, but {bones.Length} were given for '{figure.Name}'.", nameof(bones));
        }

        GameObject container = world.CreateGameObject(ContainerName, figure.Transform);
        container.Transform.SetAsFirstSibling();
        var bodies = new RigidBody[bones.Length];
        var colliders = new Collider[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            RigBone bone = rig.Bones[i];
            GameObject muscle = world.CreateGameObject(bone.Name + " Muscle", container.Transform);
            muscle.Layer = layer;
            muscle.Transform.Position = bones[i].Position;
            muscle.Transform.Rotation = bones[i].Rotation;
            RigidBody body = muscle.AddComponent<RigidBody>();
            body.IsKinematic = true;
            body.Mass = bone.Mass;
            colliders[i] = AddCollider(muscle, bone.Shape);
            bodies[i] = body;
            int parent = rig.ParentOf(i);
            if (parent >= 0 && bone.Joint != null)
            {
                AddJoint(muscle, bone.Joint, bodies[parent]);
            }
        }

        RagdollController controller = figure.AddComponent<RagdollController>();
        controller.rig = rig;
        controller.targets = bones;
        controller.bodies = bodies;
        controller.colliders = colliders;
        figure.AddComponent<PuppetBehaviour>();
        return controller;
    }

    /// <summary>The muscle's joint to its parent at the bone's origin (where the bone turns).</summary>
    private static void AddJoint(GameObject muscle, RigJoint joint, RigidBody parent)
    {
        Joint made;
        if (joint.Kind == RigJointKind.Hinge)
        {
            var hinge = muscle.AddComponent<HingeJoint>();
            hinge.Axis = joint.Axis;
            hinge.UseLimits = true;
            hinge.MinAngle = joint.Min;
            hinge.MaxAngle = joint.Max;
            made = hinge;
        }
        else
        {
            var ball = muscle.AddComponent<BallJoint>();
            ball.TwistAxis = joint.Axis;
            ball.SwingLimit = joint.Swing;
            ball.MinTwist = joint.Min;
            ball.MaxTwist = joint.Max;
            made = ball;
        }

        made.Anchor = System.Numerics.Vector3.Zero;
        made.ConnectedBody = parent;
    }

    private static Collider AddCollider(GameObject muscle, RigShape shape)
    {
        Collider collider;
        switch (shape.Kind)
        {
            case RigShapeKind.Box:
                var box = muscle.AddComponent<BoxCollider>();
                box.Size = shape.Size;
                collider = box;
                break;
            case RigShapeKind.Capsule:
                var capsule = muscle.AddComponent<CapsuleCollider>();
                capsule.Radius = shape.Size.X * 0.5f;
                capsule.Height = MathF.Max(shape.Size.Y, shape.Size.X);
                collider = capsule;
                break;
            default:
                var sphere = muscle.AddComponent<SphereCollider>();
                sphere.Radius = shape.Size.X * 0.5f;
                collider = sphere;
                break;
        }

        collider.Center = shape.Center;
        return collider;
    }
}
