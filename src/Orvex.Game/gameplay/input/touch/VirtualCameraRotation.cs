using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Input.Touch;

namespace Orvex;

/// <summary>
/// The look area: the first finger to go down inside it turns the view while it drags, and its release can shoot
/// (a tap) and jump or crouch (a quick vertical flick, with gesture steering on). While the finger is down the
/// input entity carries <c>InputTouch</c>, so the mouse and the gamepad leave the look to it.
/// Each frame in gameplay the finger's drag, in percent of the screen's width and height, first may register a
/// swipe (|y| at least the swipe threshold; one per touch), then turns the view: not while a swipe is registered,
/// not while small drags right after touch-down are ignored (under the rotate threshold within the rotate time),
/// and faster past the acceleration threshold. Whenever the turn is held back the look value is set to zero, so
/// the view does not go on turning with an old drag; on a zero-size (minimised) screen the frame is skipped.
/// On release, in this order: a tap (within the tap time, auto fire off) shoots, a registered swipe within the
/// swipe time jumps (upwards) or crouches (downwards), then the touch and the look value are cleared. Shots,
/// jumps and crouches are asked for only in gameplay. Switched off, it lets go of its finger without a tap or a swipe.
/// </summary>
public sealed class VirtualCameraRotation : TouchArea
{
    private Contexts? _contexts;
    private InputConfig _inputConfig = null!;
    private GameStateService? _gameStateService;
    private float _lastTouchTime;
    private bool _isSwipe;
    private float _swipeDirection;

    [Inject]
    public void Init(Contexts contexts, InputConfig inputConfig, GameStateService gameStateService)
    {
        _contexts = contexts;
        _inputConfig = inputConfig;
        _gameStateService = gameStateService;
    }

    /// <summary>True once this touch's drag was a swipe.</summary>
    public bool IsSwipe => _isSwipe;

    private bool InGameplay => _gameStateService is not null && _gameStateService.CurrentState == GameState.Gameplay;

    protected override void Update()
    {
        if (TrackedFinger is not { } finger || Tracking is not { } tracking || !InGameplay)
        {
            return;
        }

        Vector2 screen = tracking.ScreenSize;
        if (!(screen.X > 0f) || !(screen.Y > 0f))
        {
            return;
        }

        foreach (ActiveTouch touch in tracking.ActiveTouches)
        {
            if (!ReferenceEquals(touch.Finger, finger))
            {
                continue;
            }

            var delta = new Vector2(touch.Delta.X / screen.X * 100f, touch.Delta.Y / screen.Y * 100f);
            RegisterSwipe(delta.Y);
            Rotate(delta);
        }
    }

    protected override bool TryTake(Finger finger, Vector2 localPoint)
    {
        var input = _contexts?.input.inputEntity;
        if (input is null)
        {
            return false;
        }

        input.isInputTouch = true;
        _lastTouchTime = Time.Time;
        return true;
    }

    protected override void OnFingerUp(Finger finger)
    {
        var input = _contexts?.input.inputEntity;
        if (input is not null && InGameplay)
        {
            float now = Time.Time;
            if (!_inputConfig.autoFire && now <= _lastTouchTime + _inputConfig.singleTapThreshold)
            {
                input.isInputShoot = true;
            }

            if (_isSwipe && now <= _lastTouchTime + _inputConfig.swipeTimeThreshold)
            {
                if (_swipeDirection > 0f)
                {
                    input.isInputJump = true;
                }
                else
                {
                    input.isInputCrouch = true;
                }
            }
        }
    }

    private void RegisterSwipe(float deltaY)
    {
        if (!_inputConfig.gestureSteering || _isSwipe)
        {
            return;
        }

        if (MathF.Abs(deltaY) >= _inputConfig.swipeStrengthThreshold)
        {
            _isSwipe = true;
            _swipeDirection = deltaY;
        }
    }

    private void Rotate(Vector2 delta)
    {
        var input = _contexts?.input.inputEntity;
        if (input is null)
        {
            return;
        }

        bool settling = Time.Time < _lastTouchTime + _inputConfig.rotateTimeThreshold
            && MathF.Abs(delta.X) < _inputConfig.rotateStrengthThreshold;
        if (_isSwipe || settling)
        {
            input.ReplaceInputRotate(Vector2.Zero);
            return;
        }

        float factor = MathF.Abs(delta.X) > _inputConfig.touchAccelerationThreshold ? _inputConfig.touchDeltaAcceleration : 1f;
        input.ReplaceInputRotate(new Vector2(delta.X * factor, delta.Y));
    }

    /// <summary>The finger is gone: no touch, no look, no swipe.</summary>
    protected override void Release()
    {
        var input = _contexts?.input.inputEntity;
        if (input is not null)
        {
            input.isInputTouch = false;
            input.ReplaceInputRotate(Vector2.Zero);
        }

        _isSwipe = false;
    }
}
