#nullable enable
using System.Numerics;
using Orvex.Common;

namespace Orvex;

/// <summary>
/// A pointer drag over a scrolled range, with a velocity estimate, inertia and a clamped position. Whoever owns it
/// feeds it the press (<see cref="OnPointerDown"/>), the pointer's position once a frame (<see cref="Update"/>) and
/// the release (<see cref="OnPointerUp"/>), in screen units of their choice. A press goes: pressed (no axis dragged)
/// → dragging on one or both axes (latched once the pointer left the press point by more than
/// <see cref="dragThreshold"/>) → released (<see cref="JustStoppedDragging"/> until the end of the next update, the
/// released velocity losing <see cref="deceleration"/> of itself every frame) → at rest.
/// The position may run <see cref="possibleOvershoot"/> beyond 0 and <see cref="Size"/> on each axis.
/// A frame of no time (the game paused) moves the position but adds no velocity sample, which would be infinite.
/// Nothing here allocates once its sample lists have grown to their length.
/// </summary>
[Serializable]
public class Scroller
{
    /// <summary>An axis of the released velocity at or below this magnitude stops.</summary>
    public const float MinimumVelocityForInertia = 0.02f;

    /// <summary>Raised with the normalised position (position over size, per axis) whenever a position is stored through <see cref="SetPosition"/>.</summary>
    public BetterEvent<Vector2> positionChanged = new(10);

    /// <summary>Fraction of the released velocity lost per frame.</summary>
    public float deceleration;

    /// <summary>Factor from pointer movement to position movement.</summary>
    public float dragScale;

    /// <summary>Pointer movement from the press point beyond which an axis counts as dragged.</summary>
    public float dragThreshold;

    /// <summary>How far the position may go beyond 0 and the size on each axis.</summary>
    public float possibleOvershoot;

    private const int MaxSamples = 10;

    private readonly List<Vector2> _offsets = new(MaxSamples);
    private readonly List<Vector2> _velocities = new(MaxSamples);
    private Vector2 _size;
    private Vector2 _position;
    private Vector2 _startPos;
    private Vector2 _lastPos;
    private Vector2 _releasedVelocity;
    private bool _isDragProcedureStarted;

    public Scroller()
        : this(Vector2.One, 0f, 1f, 0f)
    {
    }

    public Scroller(Vector2 size, float deceleration, float dragScale, float dragThreshold)
    {
        Size = size;
        this.deceleration = deceleration;
        this.dragScale = dragScale;
        this.dragThreshold = dragThreshold;
    }

    /// <summary>Latched once the vertical movement from the press point exceeded the threshold, until the release.</summary>
    public bool IsDraggingVertically { get; set; }

    /// <summary>Latched once the horizontal movement from the press point exceeded the threshold, until the release.</summary>
    public bool IsDraggingHorizontally { get; set; }

    public bool IsDragging => IsDraggingHorizontally || IsDraggingVertically;

    /// <summary>Set by a release, cleared at the end of the next <see cref="Update"/>.</summary>
    public bool JustStoppedDragging { get; private set; }

    /// <summary>True from a press to its release.</summary>
    public bool IsPressed => _isDragProcedureStarted;

    /// <summary>The position as is; writing it stores the value without clamping or event.</summary>
    public Vector2 Position
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>The position over the size, per axis; writing it scales by the size and goes through <see cref="SetPosition"/>.</summary>
    public Vector2 NormalizedPosition
    {
        get => _position / _size;
        set => SetPosition(value * _size);
    }

    /// <summary>The extent of the position range; a zero component is taken as 1.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = new Vector2(value.X == 0f ? 1f : value.X, value.Y == 0f ? 1f : value.Y);
    }

    /// <summary>The average drag velocity at the release, decaying every frame after it.</summary>
    public Vector2 ReleasedVelocity => _releasedVelocity;

    /// <summary>The number of velocity samples the next release would average.</summary>
    public int VelocitySampleCount => _velocities.Count;

    public void SetSize(Vector2 newSize) => Size = newSize;

    /// <summary>Starts a press at the pointer's position; the released velocity stops.</summary>
    public void OnPointerDown(Vector2 screenPosition)
    {
        _startPos = screenPosition;
        _lastPos = screenPosition;
        _isDragProcedureStarted = true;
        _releasedVelocity = Vector2.Zero;
        _offsets.Clear();
        _velocities.Clear();
    }

    /// <summary>Once a frame: follows the pointer while pressed, then moves by the decaying released velocity, then ends the just-stopped frame.</summary>
    public void Update(Vector2 screenPosition, float deltaTime)
    {
        if (_isDragProcedureStarted)
        {
            UpdateScrollData(screenPosition, deltaTime);
            UpdateVerticalAndHorizontalDragging();
        }

        DoInertiaMoveWithDeceleration(deltaTime);
        JustStoppedDragging = false;
    }

    /// <summary>Ends the press at the pointer's position: a last sample, then the average velocity is kept for the inertia.</summary>
    public void OnPointerUp(Vector2 screenPosition, float deltaTime)
    {
        if (!_isDragProcedureStarted)
        {
            return;
        }

        UpdateScrollData(screenPosition, deltaTime);
        _releasedVelocity = CalculateAverageVelocity();
        _isDragProcedureStarted = false;
        IsDraggingHorizontally = false;
        IsDraggingVertically = false;
        JustStoppedDragging = true;
        _offsets.Clear();
        _velocities.Clear();
    }

    /// <summary>Ends the press where the pointer was last seen.</summary>
    public void StopDrag(float deltaTime) => OnPointerUp(_lastPos, deltaTime);

    /// <summary>Stores the position clamped to the range and its overshoot, and raises <see cref="positionChanged"/>.</summary>
    public void SetPosition(Vector2 newPosition)
    {
        _position = new Vector2(
            Math.Clamp(newPosition.X, -possibleOvershoot, _size.X + possibleOvershoot),
            Math.Clamp(newPosition.Y, -possibleOvershoot, _size.Y + possibleOvershoot));
        positionChanged.Invoke(_position / _size);
    }

    private void UpdateScrollData(Vector2 screenPosition, float deltaTime)
    {
        Vector2 offset = (screenPosition - _lastPos) * dragScale;
        _lastPos = screenPosition;
        if (deltaTime > 0f)
        {
            _offsets.Add(offset);
            _velocities.Add(offset / deltaTime);
            if (_offsets.Count >= MaxSamples)
            {
                _offsets.RemoveAt(0);
                _velocities.RemoveAt(0);
            }
        }

        SetPosition(_position + offset);
    }

    private void UpdateVerticalAndHorizontalDragging()
    {
        if (MathF.Abs(_lastPos.X - _startPos.X) > dragThreshold)
        {
            IsDraggingHorizontally = true;
        }

        if (MathF.Abs(_lastPos.Y - _startPos.Y) > dragThreshold)
        {
            IsDraggingVertically = true;
        }
    }

    private Vector2 CalculateAverageVelocity()
    {
        if (_velocities.Count == 0)
        {
            return Vector2.Zero;
        }

        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < _velocities.Count; i++)
        {
            sum += _velocities[i];
        }

        return sum / _velocities.Count;
    }

    private void DoInertiaMoveWithDeceleration(float deltaTime)
    {
        if (_releasedVelocity.LengthSquared() < 1e-10f)
        {
            return;
        }

        _releasedVelocity = new Vector2(Decay(_releasedVelocity.X), Decay(_releasedVelocity.Y));
        SetPosition(_position + (_releasedVelocity * deltaTime));
    }

    private float Decay(float velocity) => MathF.Abs(velocity) > MinimumVelocityForInertia ? velocity * (1f - deceleration) : 0f;
}
