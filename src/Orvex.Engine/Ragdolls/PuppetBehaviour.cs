using System.Numerics;
using Orvex.Engine.Animation;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ragdolls;

/// <summary>The states of a puppet: pinned to the animation, limp, or getting up.</summary>
public enum PuppetState
{
    /// <summary>Normal: the muscles follow the animated bones.</summary>
    Puppet = 0,

    /// <summary>Limp: the muscles fall and the bones follow them.</summary>
    Unpinned = 1,

    /// <summary>Back from limp: the root stands under the pelvis and the pose blends back to the animation.</summary>
    GetUp = 2,
}

/// <summary>
/// Drives a <see cref="RagdollController"/>'s muscles. Pinned, the muscles are kinematic and follow the animated bones
/// every fixed step (so they push props and move at real speeds). <see cref="SetState"/> with
/// <see cref="PuppetState.Unpinned"/> makes them dynamic at once, so impulses given in the same step move them; the
/// bones then follow the muscles. A limp puppet of a living ragdoll whose muscles' mean speed stays under
/// <see cref="getUpSpeed"/> for <see cref="getUpDelay"/> seconds gets up: its root moves under the pelvis, the
/// muscles are pinned again and the pose blends back to the animation over <see cref="getUpTime"/> seconds.
/// Re-pinning a limp puppet goes the same way. While its ragdoll is dead the puppet reports
/// <see cref="PuppetState.Unpinned"/> and never gets up.
/// </summary>
public sealed class PuppetBehaviour : Behaviour
{
    public float getUpDelay = 1.5f;
    public float getUpTime = 0.5f;
    public float getUpSpeed = 0.25f;

    [OwnedState] private PuppetState state;
    [OwnedState] private float stillTime;
    [OwnedState] private float blendTime;
    [OwnedState] private Vector3[] fromPositions = [];
    [OwnedState] private Quaternion[] fromRotations = [];
    [OwnedState] private Vector3[] writtenPositions = [];
    [OwnedState] private Quaternion[] writtenRotations = [];

    [field: OwnedState] public event Action<PuppetBehaviour>? StateChanged;

    public RagdollController? Controller => GameObject.GetComponent<RagdollController>();

    /// <summary>The state; <see cref="PuppetState.Unpinned"/> whenever the ragdoll is dead.</summary>
    public PuppetState State => Controller is { State: RagdollState.Dead } ? PuppetState.Unpinned : state;

    public void SetState(PuppetState newState)
    {
        RagdollController? controller = Controller;
        if (controller == null || controller.State == RagdollState.Dead)
        {
            return;
        }

        switch (newState)
        {
            case PuppetState.Unpinned when state != PuppetState.Unpinned:
                controller.SetKinematic(false);
                stillTime = 0f;
                Change(PuppetState.Unpinned);
                break;
            case PuppetState.Puppet or PuppetState.GetUp when state == PuppetState.Unpinned:
                BeginGetUp(controller);
                break;
        }
    }

    /// <summary>Pinned at once, without a blend (a pooled figure handed out anew).</summary>
    internal void ResetPinned()
    {
        stillTime = 0f;
        blendTime = 0f;
        if (state != PuppetState.Puppet)
        {
            Change(PuppetState.Puppet);
        }
    }

    protected override void FixedUpdate()
    {
        RagdollController? controller = Controller;
        if (controller == null || controller.State == RagdollState.Dead)
        {
            return;
        }

        if (state == PuppetState.Unpinned)
        {
            stillTime = controller.MeanMuscleSpeed < getUpSpeed ? stillTime + World.Time.FixedDeltaTime : 0f;
            if (stillTime >= getUpDelay)
            {
                BeginGetUp(controller);
            }

            return;
        }

        controller.FollowTargets();
    }

    protected override void LateUpdate()
    {
        RagdollController? controller = Controller;
        if (controller == null)
        {
            return;
        }

        if (controller.State == RagdollState.Dead || state == PuppetState.Unpinned)
        {
            controller.PoseTargets();
            return;
        }

        if (state == PuppetState.GetUp)
        {
            blendTime += World.Time.DeltaTime;
            float t = getUpTime > 0f ? Math.Clamp(blendTime / getUpTime, 0f, 1f) : 1f;
            Blend(controller, t);
            if (t >= 1f)
            {
                Change(PuppetState.Puppet);
            }
        }
    }

    private void BeginGetUp(RagdollController controller)
    {
        IReadOnlyList<Muscle> muscles = controller.Muscles;
        int count = muscles.Count;
        if (fromPositions.Length != count)
        {
            fromPositions = new Vector3[count];
            fromRotations = new Quaternion[count];
            writtenPositions = new Vector3[count];
            writtenRotations = new Quaternion[count];
        }

        Array.Fill(writtenPositions, new Vector3(float.NaN));

        if (count > 0)
        {
            // The limp pose in world space, then the root under the pelvis, then that pose as bone-local poses.
            Span<Vector3> worldPositions = count <= 32 ? stackalloc Vector3[count] : new Vector3[count];
            Span<Quaternion> worldRotations = count <= 32 ? stackalloc Quaternion[count] : new Quaternion[count];
            for (int i = 0; i < count; i++)
            {
                worldPositions[i] = muscles[i].Transform.Position;
                worldRotations[i] = muscles[i].Transform.Rotation;
            }

            // The muscles hang below the root too: moving the root must not move them.
            Vector3 pelvis = worldPositions[0];
            Transform.Position = new Vector3(pelvis.X, Transform.Position.Y, pelvis.Z);
            for (int i = 0; i < count; i++)
            {
                muscles[i].Transform.Position = worldPositions[i];
                muscles[i].Transform.Rotation = worldRotations[i];
            }

            for (int i = 0; i < count; i++)
            {
                Muscle muscle = muscles[i];
                Vector3 parentPosition;
                Quaternion parentRotation;
                if (muscle.Parent is { } parent)
                {
                    parentPosition = worldPositions[parent.Index];
                    parentRotation = worldRotations[parent.Index];
                }
                else
                {
                    Transform? up = muscle.Target.Parent;
                    parentPosition = up?.Position ?? Vector3.Zero;
                    parentRotation = up?.Rotation ?? Quaternion.Identity;
                }

                Quaternion inverse = Quaternion.Inverse(parentRotation);
                fromRotations[i] = Quaternion.Normalize(inverse * worldRotations[i]);
                fromPositions[i] = Vector3.Transform(worldPositions[i] - parentPosition, inverse);
            }
        }

        blendTime = 0f;
        controller.SetKinematic(true);
        Change(PuppetState.GetUp);
        Blend(controller, 0f);
    }

    /// <summary>
    /// Bones from the limp pose towards the animated one. A bone the animator posed this frame (it moved since the
    /// blend last wrote it) blends towards that pose; any other bone towards its rest pose.
    /// </summary>
    private void Blend(RagdollController controller, float t)
    {
        IReadOnlyList<Muscle> muscles = controller.Muscles;
        Animator? animator = GameObject.GetComponent<Animator>();
        bool animated = animator != null && animator.IsActiveAndEnabled;
        for (int i = 0; i < muscles.Count && i < fromPositions.Length; i++)
        {
            Transform bone = muscles[i].Target;
            bool posed = animated && (bone.LocalPosition != writtenPositions[i] || bone.LocalRotation != writtenRotations[i]);
            Vector3 toPosition = posed ? bone.LocalPosition : muscles[i].Bone.Position;
            Quaternion toRotation = posed ? bone.LocalRotation : Quaternion.Identity;
            bone.LocalPosition = writtenPositions[i] = Vector3.Lerp(fromPositions[i], toPosition, t);
            bone.LocalRotation = writtenRotations[i] = Quaternion.Slerp(fromRotations[i], toRotation, t);
        }
    }

    private void Change(PuppetState newState)
    {
        state = newState;
        StateChanged?.Invoke(this);
    }
}
