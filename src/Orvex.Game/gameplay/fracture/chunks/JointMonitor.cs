#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

/// <summary>
/// Watches the joints of a chunk's object: when one of them breaks it tells <see cref="onJointRemove"/> the body that
/// joint held, so that the fracture forgets that neighbour.
/// </summary>
public sealed class JointMonitor : Behaviour, IJointBreakReceiver
{
    [OwnedState] public Action<RigidBody?>? onJointRemove;
    [OwnedState] private readonly List<Joint> m_MonitoredJoints = new();
    [OwnedState] private List<RigidBody> m_rigidbodies = new();

    public IReadOnlyList<Joint> MonitoredJoints => m_MonitoredJoints;

    protected override void Start()
    {
        GameObject.GetComponents(m_MonitoredJoints);
        m_rigidbodies = new List<RigidBody>(m_MonitoredJoints.Count);
    }

    public void OnJointBreak(Joint joint, float force) => onJointRemove?.Invoke(joint.ConnectedBody);
}
