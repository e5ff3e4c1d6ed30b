/*
 * Turns a binding's control path into an object that reads that control as a 2D value. Resolve
 * splits the path, picks a control class for the device and name, and hands it the virtual control
 * of the same path. On each Read the subclass supplies the device's value from the snapshot, and
 * the base class weighs it against the virtual control's value. The controls keep no frame state
 * of their own, so a result depends on what the snapshot, the focus and the virtual control hold
 * at the moment of the call.
 */
using System.Numerics;

namespace Orvex.Engine.Input.Actions;

/// <summary>One control of a device as a binding reads it: buttons read (0 or 1, 0), sticks and deltas a 2D value.</summary>
internal abstract class InputControl
{
    protected InputControl(VirtualControl virtualControl)
    {
        VirtualControl = virtualControl;
    }

    /// <summary>The virtual device's control of the same path, merged by the larger magnitude.</summary>
    public VirtualControl VirtualControl { get; }

    /// <summary>
    /// Picks one source whole and never mixes components. With the device at (0.5, 0) and the
    /// virtual control at (0.3, 0.3), the squared lengths are 0.25 and 0.18, so the device's value
    /// is returned.
    /// </summary>
    public Vector2 Read(InputSources sources)
    {
        Vector2 device = ReadDevice(sources);
        Vector2 virtualValue = VirtualControl.Value;
        // Squared lengths order the same way as lengths and save two square roots. On a tie the
        // device wins.
        return virtualValue.LengthSquared() > device.LengthSquared() ? virtualValue : device;
    }

    /// <summary>
    /// Reads the hardware only. Overrides for keyboard and mouse apply the focus block here, before
    /// the merge, so a virtual value still gets through while the device is blocked.
    /// </summary>
    protected abstract Vector2 ReadDevice(InputSources sources);

    /// <summary>
    /// Puts the state in X with length 1 or 0, so Read can compare a button by magnitude like a
    /// stick.
    /// </summary>
    protected static Vector2 Button(bool down) => down ? Vector2.UnitX : Vector2.Zero;
}

internal sealed class KeyControl(Key key, VirtualControl virtualControl) : InputControl(virtualControl)
{
    /// <summary>
    /// A blocked keyboard reads as released, even when the key is physically held.
    /// </summary>
    protected override Vector2 ReadDevice(InputSources sources) =>
        Button(!sources.Focus.KeyboardBlocked && sources.Snapshot.IsKeyDown(key));
}

internal sealed class MouseButtonControl(MouseButton button, VirtualControl virtualControl) : InputControl(virtualControl)
{
    protected override Vector2 ReadDevice(InputSources sources) =>
        Button(!sources.Focus.MouseBlocked && sources.Snapshot.IsMouseButtonDown(button));
}

/// <summary>The mouse movement of the frame in pixels, y up.</summary>
internal sealed class MouseDeltaControl(VirtualControl virtualControl) : InputControl(virtualControl)
{
    protected override Vector2 ReadDevice(InputSources sources) =>
        sources.Focus.MouseBlocked ? Vector2.Zero : sources.Snapshot.MouseDelta;
}

internal sealed class GamepadButtonControl(GamepadButton button, VirtualControl virtualControl) : InputControl(virtualControl)
{
    protected override Vector2 ReadDevice(InputSources sources) => Button(sources.Snapshot.IsGamepadButtonDown(button));
}

/// <summary>A trigger's travel from 0 to 1.</summary>
internal sealed class GamepadTriggerControl(GamepadAxis axis, VirtualControl virtualControl) : InputControl(virtualControl)
{
    protected override Vector2 ReadDevice(InputSources sources) => new(sources.Snapshot.GetGamepadAxis(axis), 0f);
}

/// <summary>A stick, y up, with a radial dead zone: inside it the stick reads zero, outside it the range is stretched back to 0..1.</summary>
internal sealed class GamepadStickControl(GamepadAxis x, GamepadAxis y, VirtualControl virtualControl) : InputControl(virtualControl)
{
    /// <summary>
    /// Compared with the length of the whole stick vector, not with each axis. It must stay below
    /// 1, since the rescaling divides by 1 - DeadZone.
    /// </summary>
    public const float DeadZone = 0.125f;

    protected override Vector2 ReadDevice(InputSources sources)
    {
        var value = new Vector2(sources.Snapshot.GetGamepadAxis(x), sources.Snapshot.GetGamepadAxis(y));
        float length = value.Length();
        // Also catches a centred stick, whose zero length would otherwise be a divisor below.
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }

        // Travel starts from 0 at the edge of the dead zone, so there is no jump: a length of
        // 0.5625 gives 0.4375 / 0.875 = 0.5. The cap matters on diagonals, where (1, 1) has a
        // length of about 1.41 and comes out at length 1.
        float scaled = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        // Dividing by the length keeps the direction and replaces only the magnitude.
        return value * (scaled / length);
    }
}

/// <summary>A control path such as "&lt;Keyboard&gt;/w" turned into the control it names.</summary>
internal static class InputControlPath
{
    /// <summary>
    /// Throws on an unknown path, so a caller never receives null. The virtual control is requested
    /// before the path is checked.
    /// </summary>
    public static InputControl Resolve(string path, VirtualInputDevice virtualDevice)
    {
        if (!TryResolve(path, virtualDevice.Control(path), out var control))
        {
            throw new InputActionAssetException($"The control path '{path}' names no control this game reads (keyboard keys, <Mouse>/delta, <Mouse>/leftButton, <Gamepad>/leftStick, …).");
        }

        return control;
    }

    /// <summary>
    /// On false the control is null despite its non-nullable type, so use it only after true.
    /// </summary>
    private static bool TryResolve(string path, VirtualControl virtualControl, out InputControl control)
    {
        control = null!;
        // Splits at the first slash: "<Gamepad>/leftStick" gives "<Gamepad>" and "leftStick". Any
        // later slash stays in the name. Device and names match case-sensitively.
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            return false;
        }

        string device = path[..slash];
        string name = path[(slash + 1)..];
        // An unlisted device matches no case and leaves the control null, which the return below
        // reports as failure.
        switch (device)
        {
            case "<Keyboard>":
                if (TryKey(name, out var key))
                {
                    control = new KeyControl(key, virtualControl);
                }

                break;
            case "<Mouse>":
                control = name switch
                {
                    "delta" => new MouseDeltaControl(virtualControl),
                    "leftButton" => new MouseButtonControl(MouseButton.Left, virtualControl),
                    "rightButton" => new MouseButtonControl(MouseButton.Right, virtualControl),
                    "middleButton" => new MouseButtonControl(MouseButton.Middle, virtualControl),
                    _ => null!,
                };
                break;
            case "<Gamepad>":
                control = name switch
                {
                    "leftStick" => new GamepadStickControl(GamepadAxis.LeftX, GamepadAxis.LeftY, virtualControl),
                    "rightStick" => new GamepadStickControl(GamepadAxis.RightX, GamepadAxis.RightY, virtualControl),
                    "leftTrigger" => new GamepadTriggerControl(GamepadAxis.LeftTrigger, virtualControl),
                    "rightTrigger" => new GamepadTriggerControl(GamepadAxis.RightTrigger, virtualControl),
                    "buttonSouth" => new GamepadButtonControl(GamepadButton.South, virtualControl),
                    "buttonEast" => new GamepadButtonControl(GamepadButton.East, virtualControl),
                    "buttonWest" => new GamepadButtonControl(GamepadButton.West, virtualControl),
                    "buttonNorth" => new GamepadButtonControl(GamepadButton.North, virtualControl),
                    "leftShoulder" => new GamepadButtonControl(GamepadButton.LeftShoulder, virtualControl),
                    "rightShoulder" => new GamepadButtonControl(GamepadButton.RightShoulder, virtualControl),
                    "leftStickPress" => new GamepadButtonControl(GamepadButton.LeftStick, virtualControl),
                    "rightStickPress" => new GamepadButtonControl(GamepadButton.RightStick, virtualControl),
                    "start" => new GamepadButtonControl(GamepadButton.Start, virtualControl),
                    "select" => new GamepadButtonControl(GamepadButton.Select, virtualControl),
                    _ => null!,
                };
                break;
        }

        return control is not null;
    }

    /// <summary>
    /// Tries the named keys first, then single characters. Key.None doubles as the "not found"
    /// mark, so it can't be bound by name.
    /// </summary>
    private static bool TryKey(string name, out Key key)
    {
        key = name switch
        {
            "space" => Key.Space,
            "enter" => Key.Enter,
            "escape" => Key.Escape,
            "tab" => Key.Tab,
            "leftCtrl" => Key.LeftControl,
            "rightCtrl" => Key.RightControl,
            "leftShift" => Key.LeftShift,
            "rightShift" => Key.RightShift,
            "leftAlt" => Key.LeftAlt,
            "rightAlt" => Key.RightAlt,
            "upArrow" => Key.Up,
            "downArrow" => Key.Down,
            "leftArrow" => Key.Left,
            "rightArrow" => Key.Right,
            _ => Key.None,
        };

        if (key != Key.None)
        {
            return true;
        }

        // Only lowercase letters and digits pass; "W" is refused.
        if (name.Length == 1)
        {
            char c = name[0];
            if (c is >= 'a' and <= 'z')
            {
                // Relies on A to Z being consecutive in Key: 'w' - 'a' is 22, and Key.A + 22 is
                // Key.W.
                key = Key.A + (c - 'a');
                return true;
            }

            if (c is >= '0' and <= '9')
            {
                // Works the same way for digits: '7' gives Key.Digit0 + 7, which is Key.Digit7.
                key = Key.Digit0 + (c - '0');
                return true;
            }
        }

        return false;
    }
}
