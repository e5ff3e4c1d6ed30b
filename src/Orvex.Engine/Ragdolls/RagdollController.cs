using System.Numerics;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Ragdolls;

/// <summary>Whether a ragdoll can still recover; a dead one stays limp for good.</summary>
public enum RagdollState
{
    Alive = 0,
    Dead = 1,
}

/// <summary>
/// The physical body of a figure: its <see cref="Muscles"/>, pelvis first, each an ordinary rigid body and collider
/// on the ragdoll layer jointed to its parent muscle. The muscles of one ragdoll never collide with each other (or,
/// when the rig allows self-collision, only joined pairs do not). <see cref="PuppetBehaviour"/> on the same object
/// decides whether the muscles follow the animated bones or the bones follow the muscles.
/// <see cref="SetState"/> with <see cref="RagdollState.Dead"/> makes it limp for good; <see cref="ResetToAlive"/>
/// (also on a pool hand-out) snaps the muscles back to the animated pose, alive and pinned.
/// </summary>
public sealed class RagdollController : Behaviour
{
    /// <summary>Set by <see cref="RagdollBuilder"/>; arrays of components so that clones point at their own parts.</summary>
    internal RagdollRig? rig;
    internal Transform[] targets = [];
    internal RigidBody[] bodies = [];
    internal Collider[] colliders = [];

    [OwnedState] private readonly List<Muscle> muscles = new();
    [OwnedState] private bool musclesMade;
    [OwnedState] private RagdollState state;

    /// <summary>Raised after the state changed.</summary>
    [field: OwnedState] public event Action<RagdollController>? StateChanged;

    public RagdollRig? Rig => rig;

    public IReadOnlyList<Muscle> Muscles
    {
        get
        {
            MakeMuscles();
            return muscles;
        }
    }

    public RagdollState State => state;

    public PuppetBehaviour? Puppet => GameObject.GetComponent<PuppetBehaviour>();

    /// <summary>Mean speed of the muscles in units per second (0 without muscles).</summary>
    public float MeanMuscleSpeed
    {
        get
        {
            MakeMuscles();
            if (muscles.Count == 0)
            {
                return 0f;
            }

            float sum = 0f;
            for (int i = 0; i < muscles.Count; i++)
            {
                sum += muscles[i].RigidBody.Velocity.Length();
            }

            return sum / muscles.Count;
        }
    }

    public void SetState(RagdollState newState)
    {
        if (newState == state)
        {
            return;
        }

        if (newState == RagdollState.Alive)
        {
            ResetToAlive();
            return;
        }

        state = RagdollState.Dead;
        SetKinematic(false);
        StateChanged?.Invoke(this);
    }

    /// <summary>Alive and pinned again, the muscles snapped to the animated pose and at rest.</summary>
    public void ResetToAlive()
    {
        MakeMuscles();
        bool changed = state != RagdollState.Alive;
        state = RagdollState.Alive;
        SetKinematic(true);
        for (int i = 0; i < muscles.Count; i++)
        {
            Muscle muscle = muscles[i];
            muscle.Transform.Position = muscle.Target.Position;
            muscle.Transform.Rotation = muscle.Target.Rotation;
            muscle.RigidBody.Velocity = Vector3.Zero;
            muscle.RigidBody.AngularVelocity = Vector3.Zero;
        }

        Puppet?.ResetPinned();
        if (changed)
        {
            StateChanged?.Invoke(this);
        }
    }

    /// <summary>Sent by the object pool when it hands the figure out again.</summary>
    public void StartPooled() => ResetToAlive();

    /// <summary>Makes every muscle kinematic or dynamic, touching only those that differ.</summary>
    internal void SetKinematic(bool kinematic)
    {
        MakeMuscles();
        for (int i = 0; i < muscles.Count; i++)
        {
            RigidBody body = muscles[i].RigidBody;
            if (body.IsKinematic != kinematic)
            {
                body.IsKinematic = kinematic;
            }
        }
    }

    /// <summary>Kinematic muscles go where their bones are; the physics gives them the speed of the move.</summary>
    internal void FollowTargets()
    {
        for (int i = 0; i < muscles.Count; i++)
        {
            Muscle muscle = muscles[i];
            muscle.Transform.Position = muscle.Target.Position;
            muscle.Transform.Rotation = muscle.Target.Rotation;
        }
    }

    /// <summary>The bones take the muscles' poses, parents first.</summary>
    internal void PoseTargets()
    {
        for (int i = 0; i < muscles.Count; i++)
        {
            Muscle muscle = muscles[i];
            muscle.Target.Position = muscle.Transform.Position;
            muscle.Target.Rotation = muscle.Transform.Rotation;
        }
    }

    protected override void Start()
    {
        MakeMuscles();
        IgnoreOwnPairs();
    }

    private void MakeMuscles()
    {
        if (musclesMade || rig == null)
        {
            return;
        }

        musclesMade = true;
        for (int i = 0; i < bodies.Length; i++)
        {
            int parent = rig.ParentOf(i);
            muscles.Add(new Muscle(i, rig.Bones[i], targets[i], bodies[i], colliders[i], parent < 0 ? null : muscles[parent])
            {
                Joint = bodies[i].GameObject.GetComponent<Joint>(),
            });
        }
    }

    private void IgnoreOwnPairs()
    {
        if (rig == null)
        {
            return;
        }

        PhysicsWorld physics = PhysicsWorld.Of(World);
        for (int a = 0; a < muscles.Count; a++)
        {
            for (int b = a + 1; b < muscles.Count; b++)
            {
                if (!rig.SelfCollision || muscles[b].Parent == muscles[a] || muscles[a].Parent == muscles[b])
                {
                    physics.IgnoreCollision(muscles[a].Collider, muscles[b].Collider);
                }
            }
        }
    }
}
