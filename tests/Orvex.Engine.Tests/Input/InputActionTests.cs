/*
 * Checks input actions from the JSON text through to the values and button states that game code
 * reads. The constructor loads the Json asset into the world's registry and enables it before any
 * frame runs. A test then sets device state through Frame, whose host step evaluates the actions,
 * and reads the result for that frame. Later tests cover other sources and blockers of input
 * (virtual device, console, mouse as finger), disposal, and load errors made by altering the text.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Hosting;
using Orvex.Engine.Input;
using Orvex.Engine.Input.Actions;

namespace Orvex.Engine.Tests.Input;

/// <summary>Actions read from a small asset, evaluated by the world's registry as frames run on the manual clock.</summary>
public sealed class InputActionTests
{
    /// <summary>
    /// The numbers here feed the expected values: D is halved, and mouse movement is multiplied by
    /// 0.05 and 0.1. The error tests replace "&lt;Keyboard&gt;/space" and "Scale(factor=0.5)" by
    /// exact text, so both must stay as written and occur once, or those tests would load a valid
    /// asset.
    /// </summary>
    private const string Json = """
    {
      "name": "Test",
      "maps": [ {
        "name": "Play",
        "actions": [
          { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
          { "name": "Look", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
          { "name": "Fire", "type": "Button" },
          { "name": "Hold", "type": "Button", "interactions": "Press(behavior=2)" }
        ],
        "bindings": [
          { "name": "2D Vector", "path": "2DVector", "action": "Move", "isComposite": true },
          { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
          { "name": "down", "path": "<Keyboard>/s", "action": "Move", "isPartOfComposite": true },
          { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
          { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true, "processors": "Scale(factor=0.5)" },
          { "path": "<Gamepad>/leftStick", "action": "Move" },
          { "path": "<Mouse>/delta", "action": "Look", "processors": "ScaleVector2(x=0.05,y=0.1)" },
          { "path": "<Gamepad>/rightStick", "action": "Look" },
          { "path": "<Keyboard>/space", "action": "Fire" },
          { "path": "<Mouse>/leftButton", "action": "Fire" },
          { "path": "<Mouse>/rightButton", "action": "Hold" }
        ]
      } ],
      "controlSchemes": []
    }
    """;

    private readonly HeadlessHost host = TestWorlds.Host(out _);
    private readonly InputSnapshot input;
    private readonly InputActionAsset asset;

    public InputActionTests()
    {
        input = InputSnapshot.Of(host.World);
        asset = InputActionRegistry.Of(host.World).Load(Json);
        asset.Enable();
    }

    /// <summary>
    /// Throws on a misspelt name, so a typing error in a test is not mistaken for an action that
    /// reads zero.
    /// </summary>
    private InputAction Action(string name) => asset.FindAction(name, throwIfNotFound: true)!;

    /// <summary>One frame with the devices as <paramref name="devices"/> leaves them.</summary>
    private void Frame(Action<InputSnapshot>? devices = null)
    {
        // Has to precede the device changes. Keys and buttons stay as they were from frame to
        // frame, while mouse movement starts again from zero, so a test sets only what changes.
        input.BeginFrame();
        devices?.Invoke(input);
        host.Step();
    }

    /// <summary>
    /// D alone gives 0.5 because of its part processor. W with A gives (-1, 1), longer than 1, so
    /// the result is not normalised. With all four held, x is 0.5 - 1 = -0.5 and y is 1 - 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, false, -1f, 0f)]
    [InlineData(false, false, false, true, 0.5f, 0f)]
    [InlineData(true, false, true, false, -1f, 1f)]
    [InlineData(true, true, true, true, -0.5f, 0f)]
    public void The_composite_is_right_minus_left_and_up_minus_down_with_part_processors_and_not_normalised(bool w, bool s, bool a, bool d, float x, float y)
    {
        Frame(i =>
        {
            i.SetKey(Key.W, w);
            i.SetKey(Key.S, s);
            i.SetKey(Key.A, a);
            i.SetKey(Key.D, d);
        });

        Assert.Equal(new Vector2(x, y), Action("Move").ReadValueVector2());
    }

    /// <summary>
    /// The winning binding supplies the whole vector; the keyboard and stick values are not added
    /// together.
    /// </summary>
    [Fact]
    public void Of_several_bindings_the_largest_magnitude_wins()
    {
        Frame(i =>
        {
            i.SetGamepadConnected(true);
            i.SetKey(Key.W, true);
            i.SetGamepadAxis(GamepadAxis.LeftX, 0.5f);
        });
        // W gives length 1 and beats the half-pushed stick, whose x does not leak into the result.
        Assert.Equal(new Vector2(0f, 1f), Action("Move").ReadValueVector2());

        Frame(i =>
        {
            i.SetKey(Key.W, false);
            i.SetKey(Key.D, true);
            i.SetGamepadAxis(GamepadAxis.LeftX, 0.8f);
        });
        // D gives only 0.5 after scaling, so the stick wins. Its raw 0.8 arrives as about 0.7714
        // because of the dead zone; the last argument compares to three decimals.
        Assert.Equal(0.7714f, Action("Move").ReadValueVector2().X, 3);
    }

    /// <summary>
    /// Movement (20, 10) times (0.05, 0.1) gives (1, 1), and a positive y stays positive.
    /// </summary>
    [Fact]
    public void A_mouse_delta_is_scaled_per_component_and_read_y_up()
    {
        Frame(i => i.SetMouse(new Vector2(100f, 100f), new Vector2(20f, 10f)));

        Assert.Equal(new Vector2(1f, 1f), Action("Look").ReadValueVector2());
        // No movement is set for this frame, so the action must fall back to zero instead of
        // keeping the last value.
        Frame();
        Assert.Equal(Vector2.Zero, Action("Look").ReadValueVector2());
    }

    [Fact]
    public void A_stick_inside_its_dead_zone_reads_zero_and_outside_is_stretched_to_full_range()
    {
        Frame(i =>
        {
            i.SetGamepadConnected(true);
            i.SetGamepadAxis(GamepadAxis.RightY, 0.1f);
        });
        // 0.1 lies inside the dead zone and is dropped entirely.
        Assert.Equal(Vector2.Zero, Action("Look").ReadValueVector2());

        // The gamepad stays connected from the previous frame. Full deflection still reads exactly
        // 1, so the stretching does not overshoot.
        Frame(i => i.SetGamepadAxis(GamepadAxis.RightY, 1f));
        Assert.Equal(new Vector2(0f, 1f), Action("Look").ReadValueVector2());
    }

    /// <summary>
    /// Separates the two questions a caller can ask: WasPerformedThisFrame is true for the press
    /// frame only, IsPressed for as long as the key is held.
    /// </summary>
    [Fact]
    public void A_button_performs_in_the_frame_it_goes_down_only_and_reports_started_performed_cancelled()
    {
        var journal = new List<string>();
        var fire = Action("Fire");
        fire.started += c => journal.Add("started");
        fire.performed += c => journal.Add("performed");
        fire.canceled += c => journal.Add("cancelled");

        var performedByFrame = new List<bool>();
        Frame(i => i.SetKey(Key.Space, true));
        performedByFrame.Add(fire.WasPerformedThisFrame());
        // The key is still held, and a held key must not perform again.
        Frame();
        performedByFrame.Add(fire.WasPerformedThisFrame());
        Assert.True(fire.IsPressed());
        Frame(i => i.SetKey(Key.Space, false));
        performedByFrame.Add(fire.WasPerformedThisFrame());

        Assert.Equal(new[] { true, false, false }, performedByFrame);
        // One entry of each kind over three frames: the held frame raises no callback.
        Assert.Equal(new[] { "started", "performed", "cancelled" }, journal);
        Assert.False(fire.IsPressed());
    }

    /// <summary>
    /// Hold carries the interaction "Press(behavior=2)", unlike Fire, so its release performs a
    /// second time.
    /// </summary>
    [Fact]
    public void Press_and_release_behaviour_performs_on_the_press_and_again_on_the_release()
    {
        var hold = Action("Hold");
        int performed = 0;
        hold.performed += c => performed++;

        Frame(i => i.SetMouseButton(MouseButton.Right, true));
        bool onPress = hold.WasPerformedThisFrame();
        Frame(i => i.SetMouseButton(MouseButton.Right, false));
        bool onRelease = hold.WasPerformedThisFrame();

        Assert.True(onPress);
        Assert.True(onRelease);
        Assert.Equal(2, performed);
    }

    /// <summary>
    /// Guards against an action firing by itself when its asset is enabled with the key already
    /// down, for instance on a switch between sets of controls.
    /// </summary>
    [Fact]
    public void A_button_held_while_its_action_is_enabled_does_not_perform_until_pressed_again()
    {
        asset.Disable();
        Frame(i => i.SetKey(Key.Space, true));
        Assert.False(Action("Fire").IsPressed());

        asset.Enable();
        Frame();
        Assert.False(Action("Fire").WasPerformedThisFrame());

        // A full release and a new press are needed before the action performs again.
        Frame(i => i.SetKey(Key.Space, false));
        Frame(i => i.SetKey(Key.Space, true));
        Assert.True(Action("Fire").WasPerformedThisFrame());
    }

    /// <summary>
    /// Both assets watch the same key, and neither may use up the press before the other has seen
    /// it.
    /// </summary>
    [Fact]
    public void Two_assets_of_one_text_read_the_same_frame_alike()
    {
        var second = InputActionRegistry.Of(host.World).Load(Json);
        second.Enable();
        var seen = new List<(bool, bool)>();
        foreach (bool down in new[] { true, true, false, true })
        {
            Frame(i => i.SetKey(Key.Space, down));
            seen.Add((Action("Fire").WasPerformedThisFrame(), second.FindAction("Fire")!.WasPerformedThisFrame()));
        }

        Assert.All(seen, pair => Assert.Equal(pair.Item1, pair.Item2));
        // Comparing the two assets alone would also pass if neither ever performed, so the
        // sequence itself is checked: press, hold, release, press.
        Assert.Equal(new[] { true, false, false, true }, seen.Select(p => p.Item1));
    }

    /// <summary>
    /// No gamepad is connected here; the virtual device supplies the stick path by itself.
    /// </summary>
    [Fact]
    public void The_virtual_device_drives_the_paths_it_is_sent_to_and_the_larger_magnitude_wins()
    {
        var virtualDevice = VirtualInputDevice.Of(host.World);
        // Sent once, before the first frame, and still in force in the second, so a sent value
        // lasts beyond one frame.
        virtualDevice.SendValueToControl("<Gamepad>/leftStick", new Vector2(0f, 0.8f));
        Frame(i => i.SetKey(Key.A, true));
        // A gives length 1 against 0.8, so the keyboard wins while it is held.
        Assert.Equal(new Vector2(-1f, 0f), Action("Move").ReadValueVector2());

        Frame(i => i.SetKey(Key.A, false));
        // The value arrives as sent. The same 0.8 on the real stick axis would be changed by the
        // dead zone.
        Assert.Equal(new Vector2(0f, 0.8f), Action("Move").ReadValueVector2());
    }

    [Fact]
    public void While_the_console_is_open_neither_the_keyboard_nor_the_mouse_reach_the_actions()
    {
        DeveloperConsole.Of(host.World).Open();
        Frame(i =>
        {
            i.SetKey(Key.W, true);
            i.SetMouseButton(MouseButton.Left, true); // a click on the console
        });
        Assert.Equal(Vector2.Zero, Action("Move").ReadValueVector2());
        Assert.False(Action("Fire").IsPressed());

        DeveloperConsole.Of(host.World).Close();
        // W is not set again, yet Move now reads it: the open console kept the key from the
        // actions but did not clear it from the snapshot.
        Frame(i => i.SetMouseButton(MouseButton.Left, true));
        Assert.Equal(new Vector2(0f, 1f), Action("Move").ReadValueVector2());
        Assert.True(Action("Fire").IsPressed());
    }

    /// <summary>
    /// Without this rule one click would count both as a touch and as Fire, and a drag would also
    /// turn the view through Look.
    /// </summary>
    [Fact]
    public void While_the_mouse_stands_in_for_a_finger_its_buttons_and_movement_reach_no_action()
    {
        var fingers = Orvex.Engine.Input.Touch.FingerTracking.Of(host.World);
        fingers.MouseAsFinger = true;
        Frame(i =>
        {
            i.SetMouseButton(MouseButton.Left, true);
            i.SetMouse(new Vector2(100f, 100f), new Vector2(20f, 0f));
        });
        Assert.False(Action("Fire").IsPressed());
        Assert.Equal(Vector2.Zero, Action("Look").ReadValueVector2());

        fingers.MouseAsFinger = false;
        // Only movement is set here; the button is still held from the frame before and reaches
        // Fire as soon as the mouse is a mouse again. Look gets 20 * 0.05 = 1.
        Frame(i => i.SetMouse(new Vector2(120f, 100f), new Vector2(20f, 0f)));
        Assert.True(Action("Fire").IsPressed());
        Assert.Equal(new Vector2(1f, 0f), Action("Look").ReadValueVector2());
    }

    /// <summary>
    /// The action can still be looked up after disposal, but it is disabled and its asset has left
    /// the registry.
    /// </summary>
    [Fact]
    public void A_disposed_asset_is_no_longer_evaluated()
    {
        var registry = InputActionRegistry.Of(host.World);
        int before = registry.Count;
        asset.Dispose();

        Assert.Equal(before - 1, registry.Count);
        Assert.False(Action("Fire").enabled);
    }

    /// <summary>
    /// The bad path replaces Fire's space binding. Loading itself has to fail, rather than leave a
    /// binding that silently does nothing.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/notakey", "<Keyboard>/notakey")]
    [InlineData("<Joystick>/trigger", "<Joystick>/trigger")]
    public void An_unknown_control_path_is_an_error_naming_it(string path, string expected)
    {
        string json = Json.Replace("<Keyboard>/space", path, StringComparison.Ordinal);

        var error = Assert.Throws<InputActionAssetException>(() => InputActionRegistry.Of(host.World).Load(json));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The text replaces the processor on Move's right part. A value that is no number is reported
    /// by its parameter name, an unreadable processor by its own name.
    /// </summary>
    [Theory]
    [InlineData("Scale(factor=x)", "factor")]
    [InlineData("Invert()", "Invert")]
    public void A_processor_that_cannot_be_read_is_an_error_naming_it(string processor, string expected)
    {
        string json = Json.Replace("Scale(factor=0.5)", processor, StringComparison.Ordinal);

        var error = Assert.Throws<InputActionAssetException>(() => InputActionRegistry.Of(host.World).Load(json));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
