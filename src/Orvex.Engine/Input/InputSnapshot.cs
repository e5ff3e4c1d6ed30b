using System.Numerics;

namespace Orvex.Engine.Input;

/// <summary>
/// The state of the input devices for the current frame: keyboard, mouse, gamepad 0 and touch points.
/// A host (or a test) writes it once at the start of each frame: <see cref="BeginFrame"/>, then the setters.
/// Game code reads it. Screen positions are in pixels with the origin at the bottom-left corner and y pointing up.
/// </summary>
public sealed class InputSnapshot
{
    public const int MaxTouchPoints = 10;

    private static readonly int KeyCount = (int)Enum.GetValues<Key>().Max() + 1;
    private static readonly int MouseButtonCount = (int)Enum.GetValues<MouseButton>().Max() + 1;
    private static readonly int GamepadButtonCount = (int)Enum.GetValues<GamepadButton>().Max() + 1;
    private static readonly int GamepadAxisCount = (int)Enum.GetValues<GamepadAxis>().Max() + 1;

    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysDownBefore = new bool[KeyCount];
    private readonly bool[] mouseDown = new bool[MouseButtonCount];
    private readonly bool[] mouseDownBefore = new bool[MouseButtonCount];
    private readonly bool[] gamepadDown = new bool[GamepadButtonCount];
    private readonly bool[] gamepadDownBefore = new bool[GamepadButtonCount];
    private readonly float[] gamepadAxes = new float[GamepadAxisCount];
    private readonly TouchPoint[] touches = new TouchPoint[MaxTouchPoints];

    /// <summary>The world's snapshot, made (everything released) on first use; a desktop host fills it every frame.</summary>
    public static InputSnapshot Of(World world)
    {
        if (!world.Services.TryGet(out InputSnapshot? input))
        {
            input = new InputSnapshot();
            world.Services.Set(input);
        }

        return input;
    }

    /// <summary>Size of the screen (window) in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Mouse position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved since the last frame, y up.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame: y positive when rolled away from the user, x for horizontal wheels.</summary>
    public Vector2 MouseWheel { get; private set; }

    public bool IsGamepadConnected { get; private set; }

    public int TouchCount { get; private set; }

    /// <summary>Number of frames begun; tells readers whether the snapshot has moved on.</summary>
    public long FrameCount { get; private set; }

    public bool IsKeyDown(Key key) => keysDown[(int)key];
    public bool WasKeyPressed(Key key) => keysDown[(int)key] && !keysDownBefore[(int)key];
    public bool WasKeyReleased(Key key) => !keysDown[(int)key] && keysDownBefore[(int)key];

    public bool IsMouseButtonDown(MouseButton button) => mouseDown[(int)button];
    public bool WasMouseButtonPressed(MouseButton button) => mouseDown[(int)button] && !mouseDownBefore[(int)button];
    public bool WasMouseButtonReleased(MouseButton button) => !mouseDown[(int)button] && mouseDownBefore[(int)button];

    public bool IsGamepadButtonDown(GamepadButton button) => gamepadDown[(int)button];
    public bool WasGamepadButtonPressed(GamepadButton button) => gamepadDown[(int)button] && !gamepadDownBefore[(int)button];
    public bool WasGamepadButtonReleased(GamepadButton button) => !gamepadDown[(int)button] && gamepadDownBefore[(int)button];

    /// <summary>Sticks -1..1 with up and right positive, triggers 0..1; 0 with no gamepad.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => gamepadAxes[(int)axis];

    public TouchPoint GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touch points.");
        }

        return touches[index];
    }

    /// <summary>
    /// Starts a new frame: what was down becomes "before", so the pressed and released queries compare against it.
    /// Down states carry over until set again; movement (mouse delta, wheel) starts at zero.
    /// </summary>
    public void BeginFrame()
    {
        Array.Copy(keysDown, keysDownBefore, keysDown.Length);
        Array.Copy(mouseDown, mouseDownBefore, mouseDown.Length);
        Array.Copy(gamepadDown, gamepadDownBefore, gamepadDown.Length);
        MouseDelta = Vector2.Zero;
        MouseWheel = Vector2.Zero;
        FrameCount++;
    }

    public void SetScreenSize(Vector2 size) => ScreenSize = size;

    public void SetKey(Key key, bool down)
    {
        if (key != Key.None)
        {
            keysDown[(int)key] = down;
        }
    }

    public void SetMouseButton(MouseButton button, bool down) => mouseDown[(int)button] = down;

    /// <summary>Moves the mouse; the delta of this frame grows by the distance moved.</summary>
    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Sets position and delta as a device reports them (a delta can differ from the position change when the cursor is locked).</summary>
    public void SetMouse(Vector2 position, Vector2 delta)
    {
        MousePosition = position;
        MouseDelta = delta;
    }

    public void AddMouseWheel(Vector2 wheel) => MouseWheel += wheel;

    /// <summary>Connects or disconnects gamepad 0; a disconnected gamepad reads as released buttons and centred axes.</summary>
    public void SetGamepadConnected(bool connected)
    {
        IsGamepadConnected = connected;
        if (!connected)
        {
            Array.Clear(gamepadDown);
            Array.Clear(gamepadAxes);
        }
    }

    public void SetGamepadButton(GamepadButton button, bool down) => gamepadDown[(int)button] = down;

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        float min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        gamepadAxes[(int)axis] = Math.Clamp(value, min, 1f);
    }

    public void ClearTouches() => TouchCount = 0;

    /// <summary>Adds a touch point for this frame; points beyond <see cref="MaxTouchPoints"/> are ignored.</summary>
    public void AddTouch(TouchPoint touch)
    {
        if (TouchCount < MaxTouchPoints)
        {
            touches[TouchCount++] = touch;
        }
    }
}
