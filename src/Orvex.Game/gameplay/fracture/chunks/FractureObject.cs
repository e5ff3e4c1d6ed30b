#nullable enable
using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

/// <summary>
/// The root of a fractured template: the intact object (mesh, renderer, body, colliders) over its chunks, its direct
/// children, which wait hidden until <see cref="ActivateFracture"/>. Activating drops the intact form, shows the
/// chunks as loose bodies and pushes those around the impact points, each chunk once, with an immediate change of
/// velocity applied at the point (so it also spins). A template breaks once: later activations and later contacts
/// do nothing. It can also break by itself: a contact whose measured force along the contact normal reaches
/// <see cref="jointBreakForce"/> breaks it while the contact lasts, and the body that broke it keeps the velocity it
/// had when the contact began. A chunk breaking off plays the effect and sound, at most
/// <see cref="maxBreakOffEffects"/> of each per break.
/// </summary>
public sealed class FractureObject : Behaviour, IContactReceiver
{
    public float mass = 100f;
    public float jointBreakForce = 1000f;
    public float sphereContactPointSize = 0.3f;

    /// <summary>Name of the sound played where a chunk breaks off (none: silent).</summary>
    public string? onFractureSound;

    /// <summary>Effect template created where a chunk breaks off (none: no effect).</summary>
    public GameObject? onFractureVFX;

    /// <summary>Name of the sound played when a contact breaks the object.</summary>
    public string? onBreakSound;

    /// <summary>The most chunk effects and sounds one break plays (a break of 27 chunks would otherwise make 27).</summary>
    public int maxBreakOffEffects = 3;

    [OwnedState] public bool fractureInitialized;
    [OwnedState] public bool fractureActivated;
    [OwnedState] public Color color = Color.White;
    [OwnedState] public List<Vector3>? contactPoints;
    [OwnedState] public readonly List<(Vector3 Point, Vector3 Direction)> debugPoints = new();
    [OwnedState] public readonly List<Vector3> debugInvalidPoints = new();
    [OwnedState] public Vector3 normal;
    [OwnedState] public Vector3 impulse;
    [OwnedState] public bool hasPreservedCollidedObjectVelocity;
    [OwnedState] public Vector3 preservedCollidedObjectVelocity = new(float.PositiveInfinity);
    [OwnedState] public float force;

    /// <summary>The body whose velocity <see cref="preservedCollidedObjectVelocity"/> is.</summary>
    [OwnedState] private RigidBody? _preservedBody;
    [OwnedState] private readonly List<ChunkRuntimeInfo> _chunks = new();
    [OwnedState] private readonly HashSet<RigidBody> _pushed = new();
    [OwnedState] private readonly List<Collider> _found = new();
    [OwnedState] private readonly List<Component> _intact = new();
    [OwnedState] private Action<ChunkRuntimeInfo>? _onFracture;
    [OwnedState] private Action<RigidBody?>? _onJointRemove;
    [OwnedState] private bool _normalPending;
    [OwnedState] private int _effectsPlayed;
    [OwnedState] private GameObject?[]? _effects;

    public IReadOnlyList<ChunkRuntimeInfo> Chunks => _chunks;

    protected override void Awake()
    {
        InitFracture();
        color = new Color(World.Random.Value, World.Random.Value, World.Random.Value, 1f);
    }

    /// <summary>Gives the root and the chunks their masses and wiring, and hides the chunks.</summary>
    public void InitFracture()
    {
        if (fractureInitialized)
        {
            return;
        }

        if (GameObject.GetComponent<RigidBody>() is { } own)
        {
            own.Mass = mass;
        }

        GameObject.GetComponentsInChildren(_chunks, includeInactive: true);
        // Room for a whole break now, so that breaking (the busy frame) grows no list.
        _pushed.EnsureCapacity(_chunks.Count);
        _found.Capacity = Math.Max(_found.Capacity, _chunks.Count + 8);
        _intact.Capacity = Math.Max(_intact.Capacity, 8);
        debugPoints.Capacity = Math.Max(debugPoints.Capacity, _chunks.Count + 8);
        _onFracture ??= OnFracture;
        _onJointRemove ??= OnJointRemove;
        for (int i = 0; i < _chunks.Count; i++)
        {
            ChunkRuntimeInfo chunk = _chunks[i];
            chunk.onFracture += _onFracture;
            RigidBody body = chunk.GameObject.GetComponent<RigidBody>() ?? chunk.GameObject.AddComponent<RigidBody>();
            body.Mass = mass / _chunks.Count;
            JointMonitor monitor = chunk.GameObject.GetComponent<JointMonitor>() ?? chunk.GameObject.AddComponent<JointMonitor>();
            monitor.onJointRemove += _onJointRemove;
            chunk.Init();
            chunk.GameObject.SetActive(false);
        }

        fractureInitialized = true;
    }

    /// <summary>Breaks the object: the intact form goes, the chunks appear and those near the points are pushed.</summary>
    public void ActivateFracture(Vector3 impulse, Vector3[]? contactPoints)
    {
        if (fractureActivated)
        {
            return;
        }

        fractureActivated = true;
        _effectsPlayed = 0;
        DropIntactForm();
        for (int i = 0; i < _chunks.Count; i++)
        {
            GameObject chunk = _chunks[i].GameObject;
            chunk.SetActive(true);
            if (chunk.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = true;
            }
        }

        debugPoints.Add((Transform.Position, -impulse));
        if (impulse.LengthSquared() == 0f)
        {
            return;
        }

        _pushed.Clear();
        bool reached = false;
        if (contactPoints != null)
        {
            for (int i = 0; i < contactPoints.Length; i++)
            {
                reached |= PushAt(contactPoints[i], impulse);
            }
        }

        if (!reached)
        {
            PushAt(Transform.Position, impulse);
        }
    }

    /// <summary>Effect and sound where a chunk broke off, within the budget of this break.</summary>
    public void OnFracture(ChunkRuntimeInfo chunk)
    {
        if (_effectsPlayed >= maxBreakOffEffects)
        {
            return;
        }

        int slot = _effectsPlayed++;
        Vector3 at = chunk.Transform.Position;
        if (onFractureVFX != null)
        {
            _effects ??= new GameObject?[Math.Max(1, maxBreakOffEffects)];
            GameObject? effect = _effects[slot];
            if (effect == null || effect.IsDestroyed)
            {
                _effects[slot] = effect = Instantiate(onFractureVFX, at, Quaternion.Identity);
            }
            else
            {
                effect.Transform.Position = at;
            }

            effect.GetComponentInChildren<Orvex.Engine.Particles.ParticleSystem>()?.Play();
        }

        PlaySound(onFractureSound, at);
    }

    /// <summary>A joint of some chunk broke: every active chunk forgets the body it held.</summary>
    public void OnJointRemove(RigidBody? rigidbody)
    {
        for (int i = 0; i < _chunks.Count; i++)
        {
            if (_chunks[i].GameObject.ActiveInHierarchy)
            {
                _chunks[i].OnJointRemove(rigidbody);
            }
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        // A record from an earlier contact belongs to another body, or to an earlier moment: start afresh.
        hasPreservedCollidedObjectVelocity = false;
        preservedCollidedObjectVelocity = new Vector3(float.PositiveInfinity);
        _preservedBody = null;

        normal = SumOfNormals(collision);
        // A contact can come without points (the bodies only came close, or the physics kept none): the normal is
        // then taken as the line from the striker to the object, until a later step of the contact brings points.
        _normalPending = collision.ContactCount == 0;
        if (_normalPending)
        {
            normal = Transform.Position - collision.Transform.Position;
        }

        RigidBody? own = GameObject.GetComponent<RigidBody>();
        float strikerMass;
        if (collision.GameObject.GetComponent<FractureObject>() is { } other)
        {
            strikerMass = other.mass;
        }
        else if (collision.RigidBody is { } body && own != null)
        {
            strikerMass = body.Mass;
            // The striker's velocity before the contact's solve: the relative velocity was taken then.
            preservedCollidedObjectVelocity = collision.RelativeVelocity + own.Velocity;
            hasPreservedCollidedObjectVelocity = true;
            _preservedBody = body;
        }
        else
        {
            strikerMass = mass;
        }

        impulse = collision.RelativeVelocity * strikerMass;
        force = impulse.Length() * Vector3.Dot(UnitOrZero(impulse), UnitOrZero(normal));
    }

    public void OnCollisionStay(Collision collision)
    {
        if (_normalPending && collision.ContactCount > 0)
        {
            _normalPending = false;
            normal = SumOfNormals(collision);
            force = impulse.Length() * Vector3.Dot(UnitOrZero(impulse), UnitOrZero(normal));
        }

        if (fractureActivated || force < jointBreakForce)
        {
            return;
        }

        var points = new Vector3[collision.ContactCount];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = collision.GetContact(i).Point;
        }

        contactPoints = new List<Vector3>(points);
        ActivateFracture(impulse, points);
        PlaySound(onBreakSound, Transform.Position);
        if (hasPreservedCollidedObjectVelocity && collision.RigidBody is { } striker && ReferenceEquals(striker, _preservedBody))
        {
            striker.Velocity = preservedCollidedObjectVelocity;
        }
    }

    private bool PushAt(Vector3 point, Vector3 push)
    {
        PhysicsWorld.Of(World).OverlapSphere(point, sphereContactPointSize, _found);
        bool pushedAny = false;
        for (int i = 0; i < _found.Count; i++)
        {
            Collider collider = _found[i];
            if (!ReferenceEquals(collider.Transform.Parent, Transform) || collider.AttachedRigidbody is not { } body || !_pushed.Add(body))
            {
                continue;
            }

            // A change of velocity whatever the chunk's mass, and the spin a push at that point gives, likewise
            // whatever its inertia (so small chunks tumble rather than whirl).
            body.AddForce(push, ForceMode.VelocityChange);
            body.AddTorque(Vector3.Cross(point - body.Position, push), ForceMode.VelocityChange);
            debugPoints.Add((point, UnitOrZero(push)));
            pushedAny = true;
        }

        _found.Clear();
        if (!pushedAny)
        {
            debugInvalidPoints.Add(point);
        }

        return pushedAny;
    }

    private void DropIntactForm()
    {
        _intact.Clear();
        if (GameObject.GetComponent<MeshFilter>() is { } filter)
        {
            _intact.Add(filter);
        }

        if (GameObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            _intact.Add(renderer);
        }

        GameObject.GetComponents(_found);
        _intact.AddRange(_found);
        _found.Clear();
        // The body goes after its colliders: a body destroyed first would hand them to the static world for a moment.
        if (GameObject.GetComponent<RigidBody>() is { } body)
        {
            _intact.Add(body);
        }

        for (int i = 0; i < _intact.Count; i++)
        {
            if (_intact[i] is Behaviour behaviour)
            {
                behaviour.Enabled = false;
            }

            DestroyImmediate(_intact[i]);
        }

        _intact.Clear();
    }

    private void PlaySound(string? clip, Vector3 at)
    {
        if (!string.IsNullOrEmpty(clip) && World.Services.TryGet(out IOneShotSounds? sounds))
        {
            sounds.PlayOneShot(clip, at, 1f);
        }
    }

    private static Vector3 SumOfNormals(Collision collision)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < collision.ContactCount; i++)
        {
            sum += collision.GetContact(i).Normal;
        }

        return sum;
    }

    private static Vector3 UnitOrZero(Vector3 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }
}
