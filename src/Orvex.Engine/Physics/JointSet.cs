/*
 * Keeps the registered joints and moves each between waiting and connected. TryBuild makes the
 * constraints once the bodies are present and records which bodies were used; TakeApart undoes
 * exactly that record, so it works even after the joint's settings have changed. Breaking takes
 * two calls: CheckBreaks measures, disconnects and queues, then DispatchBreaks tells the
 * receivers, destroys the joints and empties the queue. The pair counts kept along the way answer
 * whether two bodies may collide.
 */
using Orvex.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Orvex.Engine.Physics;

/// <summary>
/// The world's joints: made when both their bodies are in the world, taken apart before either body leaves it
/// (and made again when it comes back), checked for breaking after every step.
/// </summary>
internal sealed class JointSet
{
    private readonly PhysicsWorld physics;
    private readonly List<Joint> joints = new();
    private readonly List<Joint> scratch = new(8);
    private readonly List<(Joint Joint, float Force)> broken = new(4);
    /// <summary>
    /// Counts, per body pair, the connected joints that block collision, so a pair with two such
    /// joints stays blocked until both are gone.
    /// </summary>
    private readonly Dictionary<long, int> jointedPairs = new();

    public JointSet(PhysicsWorld physics)
    {
        this.physics = physics;
    }

    public int Count => joints.Count;

    /// <summary>
    /// Adding a joint twice keeps one entry but still tries to build it, which does nothing if it
    /// is connected.
    /// </summary>
    public void Add(Joint joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
        }

        TryBuild(joint);
    }

    public void Remove(Joint joint)
    {
        TakeApart(joint);
        joints.Remove(joint);
    }

    /// <summary>
    /// An unregistered joint is left alone, so setting properties on a disabled joint does not
    /// build it.
    /// </summary>
    public void Rebuild(Joint joint)
    {
        if (!joints.Contains(joint))
        {
            return;
        }

        TakeApart(joint);
        TryBuild(joint);
    }

    /// <summary>Before a body leaves the world: its joints come apart and wait for it.</summary>
    public void BodyLeaving(RigidBody body)
    {
        // Must run while the body still has its Jitter body, because TakeApart removes constraints
        // and wakes both ends. The joints stay registered, so BuildWaiting can pick them up later.
        scratch.Clear();
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.IsConnected && (ReferenceEquals(joint.OwnBody, body) || ReferenceEquals(joint.BuiltWith, body)))
            {
                scratch.Add(joint);
            }
        }

        for (int i = 0; i < scratch.Count; i++)
        {
            TakeApart(scratch[i]);
        }

        scratch.Clear();
    }

    /// <summary>Joints waiting for a body are made once both are in the world.</summary>
    public void BuildWaiting()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            if (!joints[i].IsConnected && !joints[i].IsBroken)
            {
                TryBuild(joints[i]);
            }
        }
    }

    public bool HasJointedPairs => jointedPairs.Count > 0;

    public bool AreJointed(RigidBody a, RigidBody b) => jointedPairs.Count > 0 && jointedPairs.ContainsKey(Key(a, b));

    /// <summary>After a step: joints pulled harder than their break force come apart and are reported, then destroyed.</summary>
    public void CheckBreaks(float dt)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (!joint.IsConnected)
            {
                continue;
            }

            // Force is the linear impulse divided by the step: an impulse of 5 over 0.02 s is 250
            // N. A joint without a linear part measures 0 and cannot break.
            float force = joint.MeasureForce(dt);
            joint.CurrentForce = force;
            if (force > joint.BreakForce)
            {
                broken.Add((joint, force));
            }
        }

        for (int i = 0; i < broken.Count; i++)
        {
            var (joint, _) = broken[i];
            TakeApart(joint);
            // Set before the receivers are called, so neither BuildWaiting nor a rebuild can make
            // the joint again before it is destroyed.
            joint.IsBroken = true;
        }
    }

    public void DispatchBreaks()
    {
        for (int i = 0; i < broken.Count; i++)
        {
            var (joint, force) = broken[i];
            var components = joint.GameObject.ComponentList;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is IJointBreakReceiver receiver and Behaviour { IsActiveAndEnabled: true } behaviour && !behaviour.IsDestroyed)
                {
                    // A receiver that throws is logged against its own behaviour, and the
                    // remaining receivers and joints are still handled.
                    try
                    {
                        receiver.OnJointBreak(joint, force);
                    }
                    catch (Exception exception)
                    {
                        behaviour.LogFault(exception, nameof(IJointBreakReceiver.OnJointBreak));
                    }
                }
            }

            EngineObject.Destroy(joint);
        }

        broken.Clear();
    }

    private void TryBuild(Joint joint)
    {
        if (joint.IsConnected || joint.IsBroken || !joint.IsActiveAndEnabled)
        {
            return;
        }

        var own = joint.GetComponent<RigidBody>();
        var connected = joint.ConnectedBody;
        // Waits while either Jitter body is missing, and refuses a joint that connects a body to
        // itself.
        if (own?.Body is not { } ownBody || (connected is not null && (connected.Body is null || ReferenceEquals(connected, own))))
        {
            return;
        }

        // Jitter's null body stands for the world when nothing is connected.
        JBody otherBody = connected?.Body ?? physics.Jitter.NullBody;
        try
        {
            joint.Build(physics.Jitter, ownBody, otherBody, joint.Transform.TransformPoint(joint.Anchor));
        }
        catch (Exception exception)
        {
            physics.Log.Exception(exception, $"Joint on '{joint.Name}' could not be made");
            // A build can fail after some constraints were added; leaving them would make the
            // joint count as connected.
            RemoveParts(joint);
            return;
        }

        joint.OwnBody = own;
        joint.BuiltWith = connected;
        own.JointList.Add(joint);
        if (connected is not null)
        {
            connected.JointList.Add(joint);
            joint.BlocksCollision = !joint.EnableCollision;
            if (joint.BlocksCollision)
            {
                long key = Key(own, connected);
                jointedPairs[key] = jointedPairs.GetValueOrDefault(key) + 1;
                ownBody.ClearContactCache();
            }
        }
    }

    /// <summary>
    /// Uses OwnBody, BuiltWith and BlocksCollision rather than the current settings: the
    /// EnableCollision setter stores its new value before asking for a rebuild, and reading that
    /// here would leave the pair count wrong.
    /// </summary>
    private void TakeApart(Joint joint)
    {
        if (!joint.IsConnected)
        {
            return;
        }

        RemoveParts(joint);
        var own = joint.OwnBody;
        var connected = joint.BuiltWith;
        own?.JointList.Remove(joint);
        if (connected is not null)
        {
            connected.JointList.Remove(joint);
            if (joint.BlocksCollision && own is not null)
            {
                long key = Key(own, connected);
                if (jointedPairs.TryGetValue(key, out int count))
                {
                    if (count <= 1)
                    {
                        jointedPairs.Remove(key);
                    }
                    else
                    {
                        jointedPairs[key] = count - 1;
                    }
                }
            }
        }

        // Wakes both ends, since a sleeping body would otherwise hang where the joint had held it.
        own?.Body?.SetActivationState(true);
        connected?.Body?.SetActivationState(true);
        joint.OwnBody = null;
        joint.BuiltWith = null;
        joint.LinearPart = null;
        joint.BlocksCollision = false;
    }

    private void RemoveParts(Joint joint)
    {
        for (int i = 0; i < joint.Parts.Count; i++)
        {
            var part = joint.Parts[i];
            // A constraint that is no longer valid is only dropped from the list, not removed from
            // Jitter again.
            if (part.IsValid)
            {
                physics.Jitter.Remove(part);
            }
        }

        joint.Parts.Clear();
    }

    /// <summary>
    /// Ordering the ids makes (a, b) and (b, a) one key: ids 7 and 3 give 7 in the high half and 3
    /// in the low. The uint cast stops a negative low id from filling the high half with sign bits.
    /// </summary>
    private static long Key(RigidBody a, RigidBody b)
    {
        int low = Math.Min(a.InstanceId, b.InstanceId);
        int high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)high << 32) | (uint)low;
    }
}
