using System.Numerics;

namespace Orvex.Engine.Input.Actions;

/// <summary>
/// One action of a map, evaluated once per frame from the frame's input (by the registry, before the game reads):
/// its value is that of the binding with the largest magnitude. A button is pressed at a magnitude of 0.5 or more
/// and performed in the frame it goes down; with "Press(behavior=2)" it is performed again in the frame it comes
/// up. A value action is performed in every frame its value is not zero and changes. The callbacks run during the
/// evaluation: <see cref="started"/> when the action leaves rest, <see cref="performed"/>, then
/// <see cref="canceled"/> when it comes back to rest.
/// A disabled action reads zero and raises nothing. When it is enabled, an action without the initial state check
/// takes the controls as they are for its rest, so a button held while enabling does not perform until pressed again.
/// </summary>
public sealed class InputAction
{
    public const float PressPoint = 0.5f;

    private readonly List<BoundControl> controls = new();
    private bool isEnabled;
    private bool primed;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType, string interactions, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
        Press = InputCallText.PressBehaviorOf(interactions);
    }

    public event Action<CallbackContext>? started;
    public event Action<CallbackContext>? performed;
    public event Action<CallbackContext>? canceled;

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    public string ExpectedControlType { get; }

    public string Interactions { get; }

    public bool InitialStateCheck { get; }

    public bool enabled => isEnabled;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    internal PressBehavior? Press { get; private set; }

    private Vector2 value;
    private bool pressed;
    private bool performedThisFrame;
    private bool pressedThisFrame;
    private bool releasedThisFrame;

    public Vector2 ReadValueVector2() => value;

    public float ReadValueFloat() => value.Length();

    public bool IsPressed() => pressed;

    /// <summary>True in the frame the action was performed (for a press-and-release button, also the frame of the release).</summary>
    public bool WasPerformedThisFrame() => performedThisFrame;

    public bool WasPressedThisFrame() => pressedThisFrame;

    public bool WasReleasedThisFrame() => releasedThisFrame;

    public void Enable()
    {
        if (!isEnabled)
        {
            isEnabled = true;
            primed = false;
            Phase = InputActionPhase.Waiting;
            if (!InitialStateCheck && Map.Asset.Registry is { } registry)
            {
                // What is held when the action is enabled is its rest: only a change from here counts.
                value = ReadBest(registry.Sources, out pressed);
                primed = true;
            }
        }
    }

    public void Disable()
    {
        if (isEnabled)
        {
            isEnabled = false;
            value = Vector2.Zero;
            pressed = performedThisFrame = pressedThisFrame = releasedThisFrame = false;
            Phase = InputActionPhase.Disabled;
        }
    }

    internal void AddControl(BoundControl control)
    {
        controls.Add(control);
        if (control.Press is { } press)
        {
            Press = press;
        }
    }

    /// <summary>Reads the bindings for this frame and raises the callbacks of what changed.</summary>
    internal void Update(InputSources sources)
    {
        performedThisFrame = pressedThisFrame = releasedThisFrame = false;
        if (!isEnabled)
        {
            return;
        }

        Vector2 next = ReadBest(sources, out bool nextPressed);
        if (!primed)
        {
            primed = true;
            if (!InitialStateCheck)
            {
                value = next;
                pressed = nextPressed;
                return;
            }
        }

        Vector2 before = value;
        bool wasPressed = pressed;
        value = next;
        pressed = nextPressed;
        pressedThisFrame = pressed && !wasPressed;
        releasedThisFrame = !pressed && wasPressed;

        if (Type == InputActionType.Button)
        {
            UpdateButton();
        }
        else
        {
            UpdateValue(before);
        }
    }

    private Vector2 ReadBest(InputSources sources, out bool isPressed)
    {
        Vector2 best = Vector2.Zero;
        float bestSquared = 0f;
        for (int i = 0; i < controls.Count; i++)
        {
            Vector2 read = controls[i].Read(sources);
            float squared = read.LengthSquared();
            if (squared > bestSquared)
            {
                bestSquared = squared;
                best = read;
            }
        }

        isPressed = MathF.Sqrt(bestSquared) >= PressPoint;
        return best;
    }

    private void UpdateButton()
    {
        PressBehavior behavior = Press ?? PressBehavior.PressOnly;
        if (pressedThisFrame)
        {
            Raise(started, InputActionPhase.Started);
            if (behavior != PressBehavior.ReleaseOnly)
            {
                performedThisFrame = true;
                Raise(performed, InputActionPhase.Performed);
            }
        }
        else if (releasedThisFrame)
        {
            if (behavior != PressBehavior.PressOnly)
            {
                performedThisFrame = true;
                Raise(performed, InputActionPhase.Performed);
            }

            Raise(canceled, InputActionPhase.Canceled);
            Phase = InputActionPhase.Waiting;
        }
    }

    private void UpdateValue(Vector2 before)
    {
        bool active = value != Vector2.Zero;
        bool wasActive = before != Vector2.Zero;
        if (active)
        {
            if (!wasActive)
            {
                Raise(started, InputActionPhase.Started);
            }

            if (value != before)
            {
                performedThisFrame = true;
                Raise(performed, InputActionPhase.Performed);
            }
        }
        else if (wasActive)
        {
            Raise(canceled, InputActionPhase.Canceled);
            Phase = InputActionPhase.Waiting;
        }
    }

    private void Raise(Action<CallbackContext>? callbacks, InputActionPhase phase)
    {
        Phase = phase;
        callbacks?.Invoke(new CallbackContext(this, phase));
    }

    public override string ToString() => Map.Name + "/" + Name;

    /// <summary>What a callback is told: the action and the phase it reached.</summary>
    public readonly struct CallbackContext
    {
        public CallbackContext(InputAction action, InputActionPhase phase)
        {
            this.action = action;
            this.phase = phase;
        }

        public InputAction action { get; }

        public InputActionPhase phase { get; }

        public bool started => phase == InputActionPhase.Started;

        public bool performed => phase == InputActionPhase.Performed;

        public bool canceled => phase == InputActionPhase.Canceled;

        public Vector2 ReadValueVector2() => action.ReadValueVector2();

        public float ReadValueFloat() => action.ReadValueFloat();
    }
}
