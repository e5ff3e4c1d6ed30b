#nullable enable
using System.Numerics;
using Orvex.Engine.Characters;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The character's controller of its <see cref="CharacterMotor"/>: every physics step the motor's callbacks go to
/// each active state of the character in the order the slots are dispatched (vertical, horizontal, action), with
/// the stored look turn applied to the rotation first and the pending added velocity added after the states. It
/// holds the movement parameters the states set (move speed, drag, acceleration), turns the clamped move input into
/// a world direction relative to the main camera every frame, resizes the capsule and the mesh root for crouching
/// and sliding, and raises <see cref="stateAdded"/> and <see cref="stateRemoved"/> as states come and go. It also
/// keeps the character's own run-time copies of its state assets.
/// </summary>
public class KinematicCharacterController : Behaviour, ICharacterController
{
    public CharacterConfig? characterConfig;
    public Transform? meshRoot;

    /// <summary>Draws the active states' names at the bottom left, for looking into the state machine.</summary>
    public bool showStateLabels;

    private readonly Collider[] _probedColliders = new Collider[8];
    private readonly List<CharacterStateConfig> _currentStates = new();
    private readonly Dictionary<CharacterStateConfig, CharacterStateConfig> _stateInstances = new();
    private CharacterMotor? _motor;
    private Quaternion _rotationQuaternion = Quaternion.Identity;
    private Vector3 _moveInputVector;
    private Vector3 _clampedInputVector;
    private float _capsuleInitialHeight;
    private float _capsuleInitialOffset;
    private float _meshInitialHeight = 1f;
    private float _moveSpeed;
    private float _drag;
    private float _acceleration;
    private Vector3 _internalVelocityAdd;
    private CharacterStateLabels? _labels;

    public event Action<CharacterStateConfig>? stateAdded;
    public event Action<CharacterStateConfig>? stateRemoved;

    public CharacterMotor? Motor => _motor;

    /// <summary>The active states in slot order (vertical, horizontal, action), each slot holding at most one.</summary>
    public IReadOnlyList<CharacterStateConfig> CurrentStates => _currentStates;

    public bool IsGrounded => _motor is { } motor && (motor.GroundingStatus.IsStableOnGround || motor.GroundingStatus.FoundAnyGround);

    public Vector3 UpNormal => _motor?.CharacterUp ?? Vector3.UnitY;

    public Vector3 GroundNormal => _motor?.GroundingStatus.GroundNormal ?? Vector3.UnitY;

    public Vector3 ClampedInputVector => _clampedInputVector;

    public Quaternion RotationQuaternion => _rotationQuaternion;

    public Vector3 GetVelocity() => _motor?.BaseVelocity ?? Vector3.Zero;

    public Vector3 GetForward() => _motor?.CharacterForward ?? Transform.Forward;

    public float GetForwardVelocity() => Vector3.Dot(CameraTransform?.Forward ?? Vector3.UnitZ, GetVelocity());

    public float GetSideVelocity() => Vector3.Dot(CameraTransform?.Right ?? Vector3.UnitX, GetVelocity());

    public Vector3 GetDirectionToSurface(Vector3 velocity) =>
        _motor is null ? velocity : _motor.GetDirectionTangentToSurface(velocity, GroundNormal) * velocity.Length();

    public Vector3 GetMoveInputVector() => _moveInputVector;

    public float GetMoveSpeed() => _moveSpeed;

    public float GetDrag() => _drag;

    public float GetAcceleration() => _acceleration;

    public void SetMoveSpeed(float value) => _moveSpeed = value;

    public void SetDrag(float value) => _drag = value;

    public void SetAcceleration(float value) => _acceleration = value;

    public void SetRotationQuaternion(Quaternion value) => _rotationQuaternion = value;

    public void ModifyMoveSpeed(float modifier) => _moveSpeed *= modifier;

    /// <summary>Stores the local move input, its sideways part scaled by the strafe modifier.</summary>
    public void SetClampedInputVector(Vector3 value) =>
        _clampedInputVector = new Vector3(value.X * (characterConfig?.strafeSpeedModifier ?? 1f), value.Y, value.Z);

    /// <summary>Velocity added once, at the next velocity update after the states'.</summary>
    public void AddVelocity(Vector3 value) => _internalVelocityAdd += value;

    public void UnGround(float time = 0.1f) => _motor?.ForceUnground(time);

    public void SetCollisionStatus(bool on) => _motor?.SetCapsuleCollisionsActivation(on);

    /// <summary>True when the capsule as it is now overlaps any collider it collides with.</summary>
    public bool IsColliding()
    {
        if (_motor is null)
        {
            return false;
        }

        int count = _motor.CharacterOverlap(_motor.TransientPosition, _motor.TransientRotation, _probedColliders, _motor.CollidableLayers);
        Array.Clear(_probedColliders, 0, count);
        return count > 0;
    }

    public void ResetCapsuleHeight()
    {
        if (_motor is not null)
        {
            _motor.SetCapsuleDimensions(_motor.Capsule.Radius, _capsuleInitialHeight, _capsuleInitialOffset);
        }
    }

    public void ModifyCapsuleHeight(float modifier)
    {
        if (_motor is not null)
        {
            var capsule = _motor.Capsule;
            _motor.SetCapsuleDimensions(capsule.Radius, capsule.Height * modifier, capsule.YOffset * modifier);
        }
    }

    /// <summary>Gives the mesh root back the height it started with.</summary>
    public void ResetMeshHeight()
    {
        if (meshRoot is not null)
        {
            var scale = meshRoot.LocalScale;
            meshRoot.LocalScale = new Vector3(scale.X, _meshInitialHeight, scale.Z);
        }
    }

    public void ModifyMeshHeight(float modifier)
    {
        if (meshRoot is not null)
        {
            var scale = meshRoot.LocalScale;
            meshRoot.LocalScale = new Vector3(scale.X, scale.Y * modifier, scale.Z);
        }
    }

    public void AddCurrentState(CharacterStateConfig state)
    {
        if (_currentStates.Contains(state))
        {
            return;
        }

        // Kept in slot order, so the vertical state computes the velocity before a horizontal state adjusts it.
        int rank = SlotRank(state);
        int at = _currentStates.Count;
        while (at > 0 && SlotRank(_currentStates[at - 1]) > rank)
        {
            at--;
        }

        _currentStates.Insert(at, state);
        stateAdded?.Invoke(state);
    }

    public void RemoveCurrentState(CharacterStateConfig state)
    {
        if (_currentStates.Remove(state))
        {
            stateRemoved?.Invoke(state);
        }
    }

    /// <summary>This character's run-time copy of a state asset, made on first use (a copy given is returned as it is).</summary>
    public CharacterStateConfig InstanceOf(CharacterStateConfig asset, Contexts contexts)
    {
        var source = asset.Source;
        if (!_stateInstances.TryGetValue(source, out var instance))
        {
            instance = source.CreateInstance(contexts);
            _stateInstances.Add(source, instance);
        }

        return instance;
    }

    /// <summary>Makes the run-time copies of every state the configuration names.</summary>
    public void CreateStateInstances(CharacterConfig config, Contexts contexts)
    {
        foreach (var asset in config.AllStates())
        {
            InstanceOf(asset, contexts);
        }
    }

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        if (_motor is not null)
        {
            _motor.CharacterController = this;
        }
    }

    protected override void Start()
    {
        _clampedInputVector = Vector3.Zero;
        _moveInputVector = Vector3.Zero;
        _internalVelocityAdd = Vector3.Zero;
        if (characterConfig is not null)
        {
            _moveSpeed = characterConfig.defaultSpeed;
            _drag = characterConfig.defaultDrag;
            _acceleration = characterConfig.defaultAcceleration;
        }

        if (_motor is not null)
        {
            _capsuleInitialHeight = _motor.Capsule.Height;
            _capsuleInitialOffset = _motor.Capsule.YOffset;
        }

        if (meshRoot is not null)
        {
            _meshInitialHeight = meshRoot.LocalScale.Y;
        }

        _labels = new CharacterStateLabels(this);
        World.Loop.AddHook(Orvex.Engine.LoopPhase.Draw, _labels, DrawOrder.ScreenUi + 10);
    }

    protected override void OnDestroy()
    {
        if (_labels is not null)
        {
            World.Loop.RemoveHook(Orvex.Engine.LoopPhase.Draw, _labels);
            _labels = null;
        }
    }

    protected override void Update() => UpdateMoveInput();

    /// <summary>The clamped input turned to the world: forward is the camera's forward laid on the character's ground plane.</summary>
    public void UpdateMoveInput()
    {
        var up = UpNormal;
        var camera = CameraTransform;
        var forward = OnPlane(camera?.Forward ?? Vector3.UnitZ, up);
        if (forward == Vector3.Zero)
        {
            forward = OnPlane(camera?.Up ?? Vector3.UnitY, up);
        }

        if (forward == Vector3.Zero)
        {
            _moveInputVector = Vector3.Zero;
            return;
        }

        _moveInputVector = Vector3.Transform(_clampedInputVector, MathX.LookRotation(forward, up));
    }

    public void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
        currentRotation *= _rotationQuaternion;
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].UpdateRotation(ref currentRotation, deltaTime);
        }
    }

    public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].UpdateVelocity(ref currentVelocity, deltaTime);
        }

        if (_internalVelocityAdd.LengthSquared() > 0f)
        {
            currentVelocity += _internalVelocityAdd;
            _internalVelocityAdd = Vector3.Zero;
        }
    }

    public void BeforeCharacterUpdate(float deltaTime)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].BeforeCharacterUpdate(deltaTime);
        }
    }

    public void PostGroundingUpdate(float deltaTime)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].PostGroundingUpdate(deltaTime);
        }
    }

    public void AfterCharacterUpdate(float deltaTime)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].AfterCharacterUpdate(deltaTime);
        }
    }

    public bool IsColliderValidForCollisions(Collider collider) => true;

    public void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].OnGroundHit(hitCollider, hitNormal, hitPoint, ref hitStabilityReport);
        }
    }

    public void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].OnMovementHit(hitCollider, hitNormal, hitPoint, ref hitStabilityReport);
        }
    }

    public void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition, Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].ProcessHitStabilityReport(hitCollider, hitNormal, hitPoint, atCharacterPosition, atCharacterRotation, ref hitStabilityReport);
        }
    }

    public void OnDiscreteCollisionDetected(Collider hitCollider)
    {
        for (int i = 0; i < _currentStates.Count; i++)
        {
            _currentStates[i].OnDiscreteCollisionDetected(hitCollider);
        }
    }

    private static int SlotRank(CharacterStateConfig state) => state switch
    {
        CharacterVerticalStateConfig => 0,
        CharacterHorizontalStateConfig => 1,
        CharacterActionStateConfig => 2,
        _ => 3,
    };

    private Transform? CameraTransform => RenderRegistry.Of(World).ActiveCamera?.Transform;

    private static Vector3 OnPlane(Vector3 vector, Vector3 normal)
    {
        if (normal.LengthSquared() >= float.Epsilon)
        {
            vector -= normal * (Vector3.Dot(vector, normal) / normal.LengthSquared());
        }

        float length = vector.Length();
        return length <= 1e-5f ? Vector3.Zero : vector / length;
    }
}
