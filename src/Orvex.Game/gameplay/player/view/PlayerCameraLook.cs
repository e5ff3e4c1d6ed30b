#nullable enable
using System.Numerics;
using Orvex.Engine.Cameras;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// The first-person view of the player rig, driven by the player's look value: every frame the pitch turns the
/// virtual camera's follow target (held between the limits of the input configuration, and drawn back to level
/// while sprinting); after every frame the view bobs with the character's speed, the look slows over aim-assist
/// targets, the view ray sets the automatic fire, punch and delayed action, and the yaw goes to the motor adapter,
/// which turns the body by it at every physics step. Nothing turns while the window is minimised. When the
/// behaviour is disabled or destroyed the body stops turning.
/// </summary>
public class PlayerCameraLook : Behaviour, IAnyPlayerLookListener, IAnyPlayerCameraCenterListener, IAnyPlayerCameraCenterRemovedListener
{
    public KinematicCharacterController? characterController;
    public Transform? cameraFollowTarget;
    public VirtualCamera? virtualCamera;
    public float amplitudeChangeModifier;
    public float frequencyChangeModifier;

    private Contexts? _contexts;
    private InputConfig? _inputConfig;
    private Vector2 _currentLookAxis;
    private bool _cameraCenter;
    private float _centeringTime;

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig)
    {
        _contexts = contexts;
        _inputConfig = inputConfig;
        contexts.game.CreateEntity().AddAnyPlayerLookListener(this);
        contexts.game.CreateEntity().AddAnyPlayerCameraCenterListener(this);
        contexts.game.CreateEntity().AddAnyPlayerCameraCenterRemovedListener(this);
    }

    /// <summary>The look value now: x yaw degrees per physics step, y pitch degrees per frame.</summary>
    public Vector2 CurrentLookAxis => _currentLookAxis;

    public void OnAnyPlayerLook(GameEntity entity, Vector2 value) => _currentLookAxis = value;

    public void OnAnyPlayerCameraCenter(GameEntity entity)
    {
        if (!_cameraCenter)
        {
            _centeringTime = 0f;
            _cameraCenter = true;
        }
    }

    public void OnAnyPlayerCameraCenterRemoved(GameEntity entity) => _cameraCenter = false;

    protected override void Awake() => _currentLookAxis = Vector2.Zero;

    protected override void Update()
    {
        if (cameraFollowTarget is null || _inputConfig is null || IsMinimised)
        {
            return;
        }

        Pitch(cameraFollowTarget, _inputConfig, Time.DeltaTime);
    }

    protected override void LateUpdate()
    {
        if (_inputConfig is null || IsMinimised)
        {
            return;
        }

        HeadBob();
        ViewRays(_inputConfig);
        characterController?.SetRotationQuaternion(Yaw());
    }

    protected override void OnDisable() => StopTurning();

    protected override void OnDestroy() => StopTurning();

    /// <summary>Turns the target by the pitch of this frame, keeps it within the limits and re-centres it while sprinting.</summary>
    public void Pitch(Transform target, InputConfig config, float deltaTime)
    {
        target.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -_currentLookAxis.Y * (MathF.PI / 180f));
        var euler = target.LocalEulerAngles;
        float pitch = euler.X;
        float top = config.cameraVerticalTopAngleLimit;
        float bottom = config.cameraVerticalBottomAngleLimit;
        if (pitch > 180f && pitch < top)
        {
            pitch = top;
        }
        else if (pitch < 180f && pitch > bottom)
        {
            pitch = bottom;
        }

        if (_cameraCenter)
        {
            // From the held pitch: an unheld one past the limit would swing the view through straight down.
            float goal = pitch > 180f ? 360f : 0f;
            pitch += (goal - pitch) * MathX.Clamp01(_centeringTime);
            _centeringTime += config.timeToCenter * deltaTime;
        }

        target.LocalEulerAngles = new Vector3(pitch, euler.Y, 0f);
    }

    /// <summary>The turn of one physics step about the character's up.</summary>
    public Quaternion Yaw()
    {
        var up = characterController?.UpNormal ?? Vector3.UnitY;
        return Quaternion.CreateFromAxisAngle(up, _currentLookAxis.X * (MathF.PI / 180f));
    }

    private bool IsMinimised => World.Application.IsPaused;

    private void HeadBob()
    {
        if (virtualCamera is null || characterController is null)
        {
            return;
        }

        float speed = characterController.GetVelocity().Length();
        virtualCamera.Noise.AmplitudeGain = speed * amplitudeChangeModifier;
        virtualCamera.Noise.FrequencyGain = speed * frequencyChangeModifier;
    }

    private void ViewRays(InputConfig config)
    {
        var camera = RenderRegistry.Of(World).ActiveCamera;
        var input = _contexts?.input.inputEntity;
        if (camera is null || input is null)
        {
            return;
        }

        var physics = PhysicsWorld.Of(World);
        var origin = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        if (config.aimAssistLayers != 0 && physics.Raycast(origin, forward, out _, camera.FarClip, config.aimAssistLayers))
        {
            _currentLookAxis *= config.aimAssistModifier;
        }

        if (config.autoFire)
        {
            input.isInputAutoFire = physics.Raycast(origin, forward, out _, config.autoFireDistance, config.autoFireLayers);
        }

        if (config.autoPunch)
        {
            input.isInputAutoPunch = physics.Raycast(origin, forward, out _, config.autoPunchDistance, config.autoPunchLayers);
        }

        if (config.autoAction)
        {
            if (physics.Raycast(origin, forward, out _, config.autoActionDistance, config.autoActionLayers))
            {
                if (!input.hasInputAutoAction)
                {
                    input.ReplaceInputAutoAction(AutoActionType.Fire, Time.Time);
                }
            }
            else if (input.hasInputAutoAction)
            {
                input.RemoveInputAutoAction();
            }
        }
    }

    private void StopTurning() => characterController?.SetRotationQuaternion(Quaternion.Identity);
}
