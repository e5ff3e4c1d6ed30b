#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

/// <summary>
/// A chunk of a fractured template, a direct child of the root's <see cref="FractureObject"/>. Its six lists name the
/// neighbouring chunks on each side. Every frame while active: a chunk with neighbours on all six sides is held still
/// with its colliders off (nothing can reach it), any other is loose with its colliders on; and once no joint holds it
/// any more it breaks off, once, telling <see cref="onFracture"/>.
/// </summary>
public sealed class ChunkRuntimeInfo : Behaviour
{
    public List<RigidBody> topConnections = new();
    public List<RigidBody> bottomConnections = new();
    public List<RigidBody> forwardConnections = new();
    public List<RigidBody> backwardConnections = new();
    public List<RigidBody> leftConnections = new();
    public List<RigidBody> rightConnections = new();

    public bool collidersEnabled = true;

    [OwnedState] public RigidBody? rigidbody;
    [OwnedState] public FractureObject? fractureObject;
    [OwnedState] public Action<ChunkRuntimeInfo>? onFracture;
    [OwnedState] private readonly List<Collider> _colliders = new();

    [field: OwnedState]
    public bool isBrokenOff { get; private set; }

    /// <summary>Finds the chunk's body and its root; the colliders keep the state they were last switched to.</summary>
    public void Init()
    {
        bool wanted = collidersEnabled;
        collidersEnabled = !wanted;
        SwitchColliders(wanted);
        rigidbody = GameObject.GetComponent<RigidBody>();
        fractureObject = Transform.Parent?.GameObject.GetComponent<FractureObject>();
    }

    public void SwitchColliders(bool enabled)
    {
        if (enabled == collidersEnabled)
        {
            return;
        }

        GameObject.GetComponents(_colliders);
        for (int i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Enabled = enabled;
        }

        _colliders.Clear();
        collidersEnabled = enabled;
    }

    /// <summary>Forgets a neighbour whose joint is gone, on every side.</summary>
    public void OnJointRemove(RigidBody? connectedBody)
    {
        if (connectedBody == null)
        {
            return;
        }

        topConnections.Remove(connectedBody);
        bottomConnections.Remove(connectedBody);
        forwardConnections.Remove(connectedBody);
        backwardConnections.Remove(connectedBody);
        leftConnections.Remove(connectedBody);
        rightConnections.Remove(connectedBody);
    }

    public bool IsEnclosed =>
        topConnections.Count > 0 && bottomConnections.Count > 0 && forwardConnections.Count > 0
        && backwardConnections.Count > 0 && leftConnections.Count > 0 && rightConnections.Count > 0;

    protected override void Update()
    {
        if (rigidbody == null)
        {
            return;
        }

        bool enclosed = IsEnclosed;
        if (rigidbody.IsKinematic != enclosed)
        {
            rigidbody.IsKinematic = enclosed;
        }

        SwitchColliders(!enclosed);
        if (!isBrokenOff && rigidbody.JointCount == 0)
        {
            if (rigidbody.IsKinematic)
            {
                rigidbody.IsKinematic = false;
            }

            isBrokenOff = true;
            onFracture?.Invoke(this);
        }
    }
}
