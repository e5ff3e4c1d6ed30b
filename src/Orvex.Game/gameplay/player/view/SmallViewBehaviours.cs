#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Sways its object (the held gun's mount) against the look, easing toward the sway after every frame.</summary>
public class PlayerGunSway : Behaviour, IAnyPlayerLookListener
{
    public float swayStrength = 1f;
    public float swaySmoothness = 8f;

    private Vector2 _currentLookAxis;

    [Inject]
    public void Init(Contexts contexts) => contexts.game.CreateEntity().AddAnyPlayerLookListener(this);

    public void OnAnyPlayerLook(GameEntity entity, Vector2 value) => _currentLookAxis = value;

    protected override void LateUpdate()
    {
        const float toRadians = MathF.PI / 180f;
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -_currentLookAxis.Y * swayStrength * toRadians)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _currentLookAxis.X * swayStrength * toRadians);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, goal, MathX.Clamp01(swaySmoothness * Time.DeltaTime));
    }
}

/// <summary>
/// Counts the character's steps: a step as soon as it starts moving and then one after every two units at its move
/// speed; standing still starts the count again. Each step raises <see cref="StepTaken"/> with the step sound's name.
/// </summary>
public class Footsteps : Behaviour
{
    public KinematicCharacterController? _characterController;
    public string _footStepSound = "Footstep";

    private float _timeOffset;
    private float _currentTimeOffset;

    /// <summary>Raised for every step with the name of the sound to play.</summary>
    public event Action<string>? StepTaken;

    public int Steps { get; private set; }

    protected override void Start()
    {
        _timeOffset = 2f;
        _currentTimeOffset = 0f;
    }

    protected override void Update()
    {
        if (_characterController is null)
        {
            return;
        }

        var velocity = _characterController.GetVelocity();
        if (new Vector2(velocity.X, velocity.Z).Length() < 0.1f)
        {
            _currentTimeOffset = 0f;
            return;
        }

        _currentTimeOffset -= _characterController.GetMoveSpeed() * Time.DeltaTime;
        if (_currentTimeOffset <= 0f)
        {
            Steps++;
            StepTaken?.Invoke(_footStepSound);
            _currentTimeOffset = _timeOffset;
        }
    }
}

/// <summary>Keeps its object where the player object is, every frame.</summary>
public class FollowPlayerObject : Behaviour
{
    public Transform? _playerObject;

    protected override void Update()
    {
        if (_playerObject is not null)
        {
            Transform.Position = _playerObject.Position;
        }
    }
}

/// <summary>Holds its object at the main camera's heading when it started (its turn about the vertical only).</summary>
public class RotateMeshWithCamera : Behaviour
{
    private Quaternion _cameraRotation = Quaternion.Identity;

    protected override void Start()
    {
        _cameraRotation = RenderRegistry.Of(World).ActiveCamera?.Transform.Rotation ?? Quaternion.Identity;
    }

    protected override void Update() => Transform.Rotation = Heading(_cameraRotation);

    /// <summary>The rotation's turn about the vertical, (0, y, 0, w) normalised; identity when that is about zero.</summary>
    public static Quaternion Heading(Quaternion rotation)
    {
        var heading = new Quaternion(0f, rotation.Y, 0f, rotation.W);
        float length = heading.Length();
        return length < 1e-5f ? Quaternion.Identity : new Quaternion(0f, rotation.Y / length, 0f, rotation.W / length);
    }
}
