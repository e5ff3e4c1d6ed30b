#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Common;

/// <summary>The back-key state every hardware button of a world shares.</summary>
public sealed class HardwareButtonState
{
    /// <summary>Every hardware button of the world listens (true from the start).</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>The key went down this frame and no button has taken the press yet.</summary>
    public bool Pressed { get; set; }

    private long _takenFrame = -1;

    /// <summary>Takes this frame's press for a handler outside the buttons (the window back key); no button reacts to it then.</summary>
    public void Take(long frame)
    {
        _takenFrame = frame;
        Pressed = false;
    }

    public bool IsTaken(long frame) => _takenFrame == frame;

    public static HardwareButtonState Of(World world)
    {
        if (!world.Services.TryGet(out HardwareButtonState state))
        {
            state = new HardwareButtonState();
            world.Services.Set(state);
        }
        return state;
    }
}

/// <summary>
/// Lets a hardware key (the escape key, which phones report for their back key) press the on-screen button on
/// its object. One press is taken by exactly one enabled hardware button whose window (if it is in one) is
/// visible; the others ignore it. Switch a button off to keep it out.
/// </summary>
public class HardwareButton : Behaviour
{
    internal Key _buttonKeycode = Key.Escape;

    protected bool _hasButton;
    protected WindowOld _window;

    public Key ButtonKey
    {
        get => _buttonKeycode;
        set => _buttonKeycode = value;
    }

    /// <summary>Whether the world's hardware buttons listen at all; shared by all of them.</summary>
    public bool IsActive
    {
        get => State.IsActive;
        set => State.IsActive = value;
    }

    private HardwareButtonState State => HardwareButtonState.Of(World);

    protected override void Awake()
    {
        _window = GetComponentInParent<WindowOld>(includeInactive: true);
        _hasButton = GetComponent<Button>() != null;
        State.Pressed = false;
    }

    protected override void Update()
    {
        HardwareButtonState state = State;
        var input = InputSnapshot.Of(World);
        state.Pressed = state.IsActive && input.WasKeyPressed(_buttonKeycode) && !state.IsTaken(input.FrameCount);
    }

    protected override void LateUpdate()
    {
        HardwareButtonState state = State;
        if (!state.Pressed || state.IsTaken(InputSnapshot.Of(World).FrameCount) || (_window != null && !_window.IsActive))
            return;
        state.Pressed = false;
        Clicked();
    }

    /// <summary>Presses the object's button as a tap would.</summary>
    public virtual void Clicked()
    {
        if (_hasButton)
            World.Ui().EventSystem.Submit(GameObject);
    }
}

/// <summary>The back key of a dialog's buttons and close button.</summary>
public class ModalHardwareButton : HardwareButton
{
}
