using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// The knob of the on-screen joystick: put where the finger is, kept within <see cref="movementRange"/> of its
/// start (in its parent's units), it sends its offset as a share of that range to its virtual control (the move
/// stick). Pushed to its top edge (above 0.95 of the range straight up) and held there for
/// <see cref="sprintDelayTime"/> seconds, it presses the sprint button, every frame until it leaves the edge.
/// A range of 0 or less keeps the knob at its start and sends zero.
/// </summary>
public sealed class MoveableOnScreenStick : OnScreenControl
{
    /// <summary>Above this share of the range straight up, the stick counts as pushed to its top edge.</summary>
    public const float SprintEdge = 0.95f;

    public float _movementRange = 50f;
    public string _controlPath = string.Empty;
    public OffScreenButton? sprintButton;
    public float sprintDelayTime;

    private float _sprintTimer;
    private bool _sprintInitiated;
    private Vector3 _startPos;
    private bool _started;

    public float movementRange
    {
        get => _movementRange;
        set => _movementRange = value;
    }

    public override string ControlPath
    {
        get => _controlPath;
        set => _controlPath = value ?? string.Empty;
    }

    /// <summary>True while the stick is on its top edge, counting towards sprint.</summary>
    public bool IsSprintInitiated => _sprintInitiated;

    private RectTransform Rect => RectTransform.Of(GameObject);

    protected override void Start() => RememberStart();

    /// <summary>Puts the knob under a screen point (pixels, y up), within the range, and sends its value.</summary>
    public void SetCurrentPosition(Vector2 screenPosition)
    {
        RememberStart();
        Vector2 d = Vector2.Zero;
        if (_movementRange > 0f && Rect.ParentRect is { } parent
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screenPosition, out Vector2 local))
        {
            d = local - new Vector2(_startPos.X, _startPos.Y);
            if (d.Length() > _movementRange)
            {
                d = Vector2.Normalize(d) * _movementRange;
            }
        }

        Rect.AnchoredPosition = new Vector2(_startPos.X, _startPos.Y) + d;
        Vector2 value = _movementRange > 0f ? d / _movementRange : Vector2.Zero;
        if (value.Y > SprintEdge)
        {
            InitiateSprint();
        }
        else
        {
            CancelSprint();
        }

        SendValueToControl(value);
    }

    public void InitiateSprint() => _sprintInitiated = true;

    public void CancelSprint()
    {
        _sprintInitiated = false;
        _sprintTimer = 0f;
        sprintButton?.ButtonUp();
    }

    /// <summary>Back to the start: no sprint, no value.</summary>
    public void ResetPosition()
    {
        RememberStart();
        Rect.AnchoredPosition = new Vector2(_startPos.X, _startPos.Y);
        CancelSprint();
        SendValueToControl(Vector2.Zero);
    }

    protected override void Update()
    {
        if (!_sprintInitiated)
        {
            return;
        }

        _sprintTimer += Time.DeltaTime;
        if (_sprintTimer >= sprintDelayTime)
        {
            sprintButton?.ButtonDown();
        }
    }

    protected override void OnDisable()
    {
        _sprintInitiated = false;
        _sprintTimer = 0f;
        sprintButton?.ButtonUp();
        base.OnDisable();
    }

    /// <summary>The knob's start is where it was laid out, read once, before it first moves.</summary>
    private void RememberStart()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _startPos = new Vector3(Rect.AnchoredPosition, 0f);
        _sprintTimer = 0f;
    }
}
