#nullable enable
using System.Numerics;
using System.Text.Json.Serialization;
using Orvex.Engine.Characters;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// A state of one of a character's three slots, and while it is active the receiver of the motor's callbacks
/// (through the character's adapter). The asset read from content is shared by every character that names it;
/// each character works with a run-time copy of it of its own, made when the character is created
/// (<see cref="CreateInstance"/>), so what a state keeps while it runs belongs to one character only. Blocking lists
/// and "is it the same state" tests look at the assets (<see cref="Source"/>).
/// Entered, executed and left through <see cref="CharacterStateFactory"/>; the callbacks do nothing here.
/// </summary>
public abstract class CharacterStateConfig : ICharacterController
{
    /// <summary>Seconds the state must have been set before it may be removed by itself.</summary>
    public float minimalStateActiveTime;

    /// <summary>Remove the state by itself once <see cref="minimalStateActiveTime"/> has passed.</summary>
    public bool autoRemoveState;

    [JsonIgnore] public Contexts? contexts;
    [JsonIgnore] public GameEntity? character;
    [JsonIgnore] public KinematicCharacterController? characterController;
    [JsonIgnore] public bool canTransition = true;
    [JsonIgnore] public bool shouldExit;

    /// <summary>The asset this state was copied from; the asset itself for an asset.</summary>
    [JsonIgnore]
    public CharacterStateConfig Source => _source ?? this;

    [JsonIgnore] private CharacterStateConfig? _source;

    public bool CanTransition => canTransition;

    public bool ShouldExit => shouldExit;

    /// <summary>Keeps the contexts.</summary>
    [Inject]
    public void Init(Contexts contexts)
    {
        this.contexts = contexts;
    }

    /// <summary>A copy of this asset for one character: the authored values, none of the run-time state.</summary>
    public CharacterStateConfig CreateInstance(Contexts forContexts)
    {
        var instance = (CharacterStateConfig)MemberwiseClone();
        instance._source = Source;
        instance.character = null;
        instance.characterController = null;
        instance.SetupDefaultFlags();
        instance.contexts = forContexts;
        instance.OnInstanceCreated();
        return instance;
    }

    /// <summary>True when both are states of the same class, whichever assets they come from.</summary>
    public bool IsSameStateAs(CharacterStateConfig? other) => other is not null && other.GetType() == GetType();

    public void SetupDefaultFlags()
    {
        canTransition = true;
        shouldExit = false;
    }

    /// <summary>Binds the state to the character and its adapter, and adds it to the adapter's active states.</summary>
    public void Initialize(GameEntity characterEntity, KinematicCharacterController? characterKinematicController)
    {
        SetupDefaultFlags();
        character = characterEntity;
        characterController = characterKinematicController;
        characterKinematicController?.AddCurrentState(this);
    }

    /// <summary>Takes the state off the adapter's active states.</summary>
    public void DeInitialize()
    {
        SetupDefaultFlags();
        characterController?.RemoveCurrentState(this);
    }

    public virtual void OnEnter()
    {
    }

    public virtual void Execute()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
    }

    public virtual void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
    }

    public virtual void BeforeCharacterUpdate(float deltaTime)
    {
    }

    public virtual void PostGroundingUpdate(float deltaTime)
    {
    }

    public virtual void AfterCharacterUpdate(float deltaTime)
    {
    }

    public virtual bool IsColliderValidForCollisions(Collider collider) => true;

    public virtual void OnGroundHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
    }

    public virtual void OnMovementHit(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, ref HitStabilityReport hitStabilityReport)
    {
    }

    public virtual void ProcessHitStabilityReport(Collider hitCollider, Vector3 hitNormal, Vector3 hitPoint, Vector3 atCharacterPosition, Quaternion atCharacterRotation, ref HitStabilityReport hitStabilityReport)
    {
    }

    public virtual void OnDiscreteCollisionDetected(Collider hitCollider)
    {
    }

    /// <summary>Called on a fresh run-time copy; a state with buffers or handles of its own makes new ones here.</summary>
    protected virtual void OnInstanceCreated()
    {
    }

    public override string ToString() => GetType().Name;
}

/// <summary>A state of the character's horizontal slot, refused while a state it names as blocking holds a slot.</summary>
public abstract class CharacterHorizontalStateConfig : CharacterStateConfig
{
    [JsonIgnore] public List<CharacterHorizontalStateConfig> blockingHorizontalStates = new();
    [JsonIgnore] public List<CharacterVerticalStateConfig> blockingVerticalStates = new();
}

/// <summary>A state of the character's vertical slot, driven by the ground test.</summary>
public abstract class CharacterVerticalStateConfig : CharacterStateConfig
{
}

/// <summary>A state of the character's action slot, refused while a state it names as blocking holds a slot.</summary>
public abstract class CharacterActionStateConfig : CharacterStateConfig
{
    [JsonIgnore] public List<CharacterHorizontalStateConfig> blockingHorizontalStates = new();
    [JsonIgnore] public List<CharacterVerticalStateConfig> blockingVerticalStates = new();
}
