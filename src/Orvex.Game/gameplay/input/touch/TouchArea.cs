using System.Numerics;
using Orvex.Engine.Input.Touch;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// A rectangle of the screen that follows one finger at a time: the first finger to go down inside it is its own
/// until it lifts, and other fingers are left alone meanwhile, so two areas can each follow a thumb. Enabled, it
/// switches finger tracking on and listens to fingers going down, moving and lifting; disabled, it stops and lets
/// go of its finger as a lift would (<see cref="Release"/>), so a hidden area never keeps acting.
/// </summary>
public abstract class TouchArea : Engine.Scenes.Behaviour
{
    private Finger? _finger;
    private RectTransform? _clickableCanvas;
    private FingerTracking? _tracking;

    /// <summary>The finger this area follows now, if any.</summary>
    public Finger? TrackedFinger => _finger;

    /// <summary>The tracking this area listens to while enabled.</summary>
    protected FingerTracking? Tracking => _tracking;

    /// <summary>The area's own rectangle.</summary>
    protected RectTransform Area => _clickableCanvas ??= RectTransform.Of(GameObject);

    protected override void Start() => _clickableCanvas = RectTransform.Of(GameObject);

    protected override void OnEnable()
    {
        _tracking = FingerTracking.Of(World);
        _tracking.Enable();
        _tracking.FingerDown += OnAnyFingerDown;
        _tracking.FingerMove += OnAnyFingerMove;
        _tracking.FingerUp += OnAnyFingerUp;
    }

    protected override void OnDisable()
    {
        if (_tracking is not null)
        {
            _tracking.FingerDown -= OnAnyFingerDown;
            _tracking.FingerMove -= OnAnyFingerMove;
            _tracking.FingerUp -= OnAnyFingerUp;
            _tracking.Disable();
            _tracking = null;
        }

        if (_finger is not null)
        {
            _finger = null;
            Release();
        }
    }

    /// <summary>Whether the area takes a finger that went down at <paramref name="localPoint"/> in its own space.</summary>
    protected abstract bool TryTake(Finger finger, Vector2 localPoint);

    /// <summary>The area's finger moved.</summary>
    protected virtual void OnFingerMove(Finger finger)
    {
    }

    /// <summary>The area's finger lifted; <see cref="Release"/> follows.</summary>
    protected virtual void OnFingerUp(Finger finger)
    {
    }

    /// <summary>The area no longer has a finger (lifted, or the area was switched off).</summary>
    protected abstract void Release();

    private void OnAnyFingerDown(Finger finger)
    {
        if (_finger is null
            && RectTransformUtility.RectangleContainsScreenPoint(Area, finger.ScreenPosition)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(Area, finger.ScreenPosition, out Vector2 local)
            && TryTake(finger, local))
        {
            _finger = finger;
        }
    }

    private void OnAnyFingerMove(Finger finger)
    {
        if (ReferenceEquals(finger, _finger))
        {
            OnFingerMove(finger);
        }
    }

    private void OnAnyFingerUp(Finger finger)
    {
        if (ReferenceEquals(finger, _finger))
        {
            OnFingerUp(finger);
            _finger = null;
            Release();
        }
    }
}
