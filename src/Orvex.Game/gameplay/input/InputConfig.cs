#nullable enable
namespace Orvex;

/// <summary>
/// Tuning of the player's input and camera look: touch acceleration, look sensitivity and its sprint modifiers,
/// the pitch limits and re-centring, aim assist, the automatic fire, punch and delayed action with their layers
/// and reach, and the touch gestures' thresholds. Shared; the settings widgets change it at run time.
/// Layer masks are bit masks of physics layers.
/// </summary>
public class InputConfig
{
    public float touchDeltaAcceleration;
    public float touchAccelerationThreshold;
    public float horizontalSensitivity;
    public float verticalSensitivity;
    public float cameraVerticalTopAngleLimit = 330f;
    public float cameraVerticalBottomAngleLimit = 30f;
    public float horizontalSensitivitySprintModifier;
    public float verticalSensitivitySprintModifier;
    public float timeToCenter;
    public float aimAssistModifier;
    public int aimAssistLayers;
    public int autoFireLayers;
    public bool autoFire;
    public float autoFireDistance;
    public int autoPunchLayers;
    public bool autoPunch;
    public float autoPunchDistance;
    public int autoActionLayers;
    public bool autoAction;
    public float autoActionDistance;
    public float autoActionDelay;
    public bool gestureSteering;
    public float rotateStrengthThreshold;
    public float rotateTimeThreshold;
    public float swipeStrengthThreshold;
    public float swipeTimeThreshold;
    public float singleTapThreshold;
}
