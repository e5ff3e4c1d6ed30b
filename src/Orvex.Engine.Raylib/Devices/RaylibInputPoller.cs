/*
 * Fills the engine's input snapshot once per Poll call from two sources: the event pump, for what
 * piled up since the last frame, and Raylib itself, for what holds at this moment. Key states are
 * written first and the pump's queued presses laid over them, then come mouse, gamepad and
 * touches. Poll also ends the pump's collecting period by calling its BeginFrame, so a second
 * poller on the same pump would find the button and movement totals already cleared. Key codes are
 * translated through an array built from RaylibKeyMap when the poller is made.
 */
using System.Numerics;
using Orvex.Engine.Input;
using static Raylib_cs.Raylib;
using EngineMouseButton = Orvex.Engine.Input.MouseButton;
using EngineGamepadAxis = Orvex.Engine.Input.GamepadAxis;
using EngineGamepadButton = Orvex.Engine.Input.GamepadButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Orvex.Engine.Raylib.Devices;

/// <summary>
/// Reads keyboard, mouse, gamepad 0 and touch points from Raylib into the engine's input snapshot, turning
/// screen y (and stick y) to point up. Keys, mouse movement and buttons come from the event pump, which gathered
/// every poll of events since the last frame.
/// </summary>
public sealed class RaylibInputPoller
{
    private const int Gamepad = 0;

    /// <summary>
    /// Raylib names the shoulder buttons Trigger1 and the analogue triggers Trigger2, so a trigger
    /// reaches the snapshot twice: as a button through this table and as an axis in PollGamepad.
    /// </summary>
    private static readonly (EngineGamepadButton Engine, RaylibGamepadButton Raylib)[] GamepadButtons =
    [
        (EngineGamepadButton.South, RaylibGamepadButton.RightFaceDown),
        (EngineGamepadButton.East, RaylibGamepadButton.RightFaceRight),
        (EngineGamepadButton.West, RaylibGamepadButton.RightFaceLeft),
        (EngineGamepadButton.North, RaylibGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftShoulder, RaylibGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightShoulder, RaylibGamepadButton.RightTrigger1),
        (EngineGamepadButton.LeftTrigger, RaylibGamepadButton.LeftTrigger2),
        (EngineGamepadButton.RightTrigger, RaylibGamepadButton.RightTrigger2),
        (EngineGamepadButton.Select, RaylibGamepadButton.MiddleLeft),
        (EngineGamepadButton.Guide, RaylibGamepadButton.Middle),
        (EngineGamepadButton.Start, RaylibGamepadButton.MiddleRight),
        (EngineGamepadButton.LeftStick, RaylibGamepadButton.LeftThumb),
        (EngineGamepadButton.RightStick, RaylibGamepadButton.RightThumb),
        (EngineGamepadButton.DPadUp, RaylibGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DPadDown, RaylibGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DPadLeft, RaylibGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DPadRight, RaylibGamepadButton.LeftFaceRight),
    ];

    /// <summary>
    /// Indexed by Raylib key code, since the pump queues bare codes while the snapshot takes engine
    /// keys.
    /// </summary>
    private readonly Key[] keyByRaylibCode = BuildReverseKeyMap();
    private readonly RaylibEventPump pump;

    public RaylibInputPoller(RaylibEventPump pump)
    {
        this.pump = pump ?? throw new ArgumentNullException(nameof(pump));
    }

    public void Poll(InputSnapshot input)
    {
        input.BeginFrame();

        float height = GetScreenHeight();
        input.SetScreenSize(new Vector2(GetScreenWidth(), height));

        // This pass writes up as well as down, so it has to run before the queued presses; after
        // them it would reset a key already let go to up and lose the tap.
        foreach ((Key key, Raylib_cs.KeyboardKey raylibKey) in RaylibKeyMap.Pairs)
        {
            input.SetKey(key, IsKeyDown(raylibKey));
        }

        // A key pressed and released between two frames is down for this one frame, so the tap is not lost.
        for (int code = pump.NextKey(); code != 0; code = pump.NextKey())
        {
            // The unsigned comparison rejects negative codes along with those past the end: -1
            // becomes 4294967295, which is beyond the array's length.
            if ((uint)code < (uint)keyByRaylibCode.Length)
            {
                input.SetKey(keyByRaylibCode[code], true);
            }
        }

        // The position is the current one, but the movement comes from the pump's sum, as Raylib's
        // own delta covers only the latest poll.
        input.SetMouse(
            ScreenCoordinates.FromTopLeft(GetMousePosition(), height),
            ScreenCoordinates.DeltaFromTopLeft(pump.MouseDelta));
        input.AddMouseWheel(pump.MouseWheel);

        // A click pressed and released between two frames is down for this one frame, as a key tap is.
        input.SetMouseButton(EngineMouseButton.Left, pump.WasButtonDown(0));
        // The indices follow the pump's button order: 0 left, 1 right, 2 middle.
        input.SetMouseButton(EngineMouseButton.Right, pump.WasButtonDown(1));
        input.SetMouseButton(EngineMouseButton.Middle, pump.WasButtonDown(2));
        // Zeroes the pump's movement, wheel and button flags, so it must stay below the reads of
        // them above. It leaves the key queue alone, which the loop over NextKey has already
        // emptied.
        pump.BeginFrame();

        PollGamepad(input);

        // The list is rebuilt from the current touch points on each poll, so a lifted finger drops
        // out simply by not being added again.
        input.ClearTouches();
        int touches = GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            input.AddTouch(new TouchPoint(GetTouchPointId(i), ScreenCoordinates.FromTopLeft(GetTouchPosition(i), height)));
        }
    }

    private static Key[] BuildReverseKeyMap()
    {
        int size = 0;
        foreach ((Key _, Raylib_cs.KeyboardKey raylibKey) in RaylibKeyMap.Pairs)
        {
            // The array must reach the highest code itself, hence the + 1: a highest code of 65
            // needs 66 slots.
            size = Math.Max(size, (int)raylibKey + 1);
        }

        var keys = new Key[size];
        foreach ((Key key, Raylib_cs.KeyboardKey raylibKey) in RaylibKeyMap.Pairs)
        {
            // Codes that no pair names keep default(Key), and if two pairs shared a code the later
            // one would win.
            keys[(int)raylibKey] = key;
        }

        return keys;
    }

    private static void PollGamepad(InputSnapshot input)
    {
        bool connected = IsGamepadAvailable(Gamepad);
        input.SetGamepadConnected(connected);
        if (!connected)
        {
            return;
        }

        foreach ((EngineGamepadButton button, RaylibGamepadButton raylibButton) in GamepadButtons)
        {
            input.SetGamepadButton(button, IsGamepadButtonDown(Gamepad, raylibButton));
        }

        input.SetGamepadAxis(EngineGamepadAxis.LeftX, GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.LeftX));
        // Raylib's stick y grows downwards, so it is negated: a stick pushed fully up reads -1 and
        // is stored as 1.
        input.SetGamepadAxis(EngineGamepadAxis.LeftY, -GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.LeftY));
        input.SetGamepadAxis(EngineGamepadAxis.RightX, GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.RightX));
        input.SetGamepadAxis(EngineGamepadAxis.RightY, -GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.RightY));

        // Raylib reports triggers from -1 (released) to 1 (pressed).
        input.SetGamepadAxis(EngineGamepadAxis.LeftTrigger, (GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.LeftTrigger) + 1f) * 0.5f);
        // Shifts and halves the range to 0 to 1: -1 gives 0, 0 gives 0.5 and 1 gives 1.
        input.SetGamepadAxis(EngineGamepadAxis.RightTrigger, (GetGamepadAxisMovement(Gamepad, RaylibGamepadAxis.RightTrigger) + 1f) * 0.5f);
    }
}
