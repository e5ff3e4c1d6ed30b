/*
 * Scripts mouse, keyboard and virtual gamepad input and checks what capture writes to the input
 * entity. A test changes the devices inside a rig frame, which sets the snapshot, advances the
 * clock by a millisecond and then runs capture. Results are read from the action map, from the
 * entity, or from both, so a wrong binding can be told from a wrong copy. Values set directly on
 * the entity play the part of touch controls, automatic fire or later systems.
 */
using System.Numerics;
using Orvex.Engine.Input;

namespace Orvex.Game.Tests.Input;

/// <summary>The player's action map and the capture of its actions into the input entity, with scripted devices.</summary>
public sealed class InputCaptureTests : IDisposable
{
    private readonly InputRig _rig = new();

    /// <summary>
    /// Capture leaves the entity alone outside gameplay, so the state is set first; tests about
    /// other states change it themselves.
    /// </summary>
    public InputCaptureTests() => _rig.SetState(GameState.Gameplay);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_mouse_movement_of_20_pixels_to_the_right_is_a_rotation_of_one()
    {
        _rig.Frame(s => _rig.MoveMouse(new Vector2(20f, 0f)));

        // The action and the entity are both checked: 20 pixels give 1, a scale of 0.05 per pixel,
        // and capture passes the value on unchanged.
        Assert.Equal(new Vector2(1f, 0f), _rig.Actions.Rotation.ReadValueVector2());
        Assert.Equal(new Vector2(1f, 0f), _rig.Input.inputRotate.value);
    }

    [Fact]
    public void One_right_click_performs_grab_on_the_press_and_again_on_the_release()
    {
        var performed = new List<bool>();
        _rig.Frame(s => s.SetMouseButton(MouseButton.Right, true));
        performed.Add(_rig.Actions.Grab.WasPerformedThisFrame());
        // A frame with the button merely held must not perform the action again, which is what
        // tells press and release apart from a repeat.
        _rig.Frame();
        performed.Add(_rig.Actions.Grab.WasPerformedThisFrame());
        _rig.Frame(s => s.SetMouseButton(MouseButton.Right, false));
        performed.Add(_rig.Actions.Grab.WasPerformedThisFrame());

        Assert.Equal(new[] { true, false, true }, performed);
        Assert.True(_rig.Input.isInputGrab);
    }

    [Theory]
    [InlineData(Key.Q, new[] { "Punch", "SwipeForceLeft" })]
    [InlineData(Key.E, new[] { "SwipeForceRight" })]
    [InlineData(Key.Digit1, new[] { "Shoot" })]
    [InlineData(Key.Digit2, new[] { "Push" })]
    [InlineData(Key.Digit3, new[] { "Grab" })]
    [InlineData(Key.Space, new[] { "Jump" })]
    public void A_key_performs_exactly_its_actions_and_sets_their_flags(Key key, string[] actions)
    {
        _rig.Frame(s => s.SetKey(key, true));

        // The comparison is exact and ordered: an extra button action fails the test, and names in
        // a row must follow the order in which the action map lists them, as Punch before
        // SwipeForceLeft for Q.
        Assert.Equal(actions, PerformedActions());
        foreach (var action in actions)
        {
            Assert.True(FlagOf(action), action + " flag");
        }
    }

    [Fact]
    public void A_left_click_performs_shoot_and_push()
    {
        _rig.Frame(s => s.SetMouseButton(MouseButton.Left, true));

        Assert.Equal(new[] { "Shoot", "Push" }, PerformedActions());
        Assert.True(_rig.Input.isInputShoot);
        Assert.True(_rig.Input.isInputPush);
    }

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    public void Walking_keys_move_at_full_value_in_every_direction(Key key, float x, float y)
    {
        _rig.Frame(s => s.SetKey(key, true));

        Assert.Equal(new Vector2(x, y), _rig.Input.inputMove.value);
    }

    [Fact]
    public void The_on_screen_stick_and_sprint_button_drive_the_virtual_gamepad_paths()
    {
        // The values are sent to control paths before the frame begins, so they must survive the
        // start of the frame and reach the entity unscaled, the stick still at (0.3, 0.6).
        var device = VirtualInputDevice.Of(_rig.Flow.World);
        device.SendValueToControl("<Gamepad>/leftStick", new Vector2(0.3f, 0.6f));
        device.SendValueToControl("<Gamepad>/rightStickPress", 1f);
        _rig.Frame();

        Assert.Equal(new Vector2(0.3f, 0.6f), _rig.Input.inputMove.value);
        Assert.True(_rig.Input.isInputSprint);
    }

    [Fact]
    public void Held_controls_are_written_every_frame_and_cleared_when_let_go()
    {
        _rig.Frame(s =>
        {
            s.SetKey(Key.LeftShift, true);
            s.SetKey(Key.LeftControl, true);
            s.SetKey(Key.R, true);
        });
        Assert.True(_rig.Input.isInputSprint && _rig.Input.isInputCrouch && _rig.Input.isInputGunEquip);

        // The fixed cleanup takes the crouch and equip flags; the next frame writes them again while held.
        _rig.Input.isInputCrouch = false;
        _rig.Input.isInputGunEquip = false;
        _rig.Frame();
        Assert.True(_rig.Input.isInputCrouch && _rig.Input.isInputGunEquip);

        _rig.Frame(s =>
        {
            s.SetKey(Key.LeftShift, false);
            s.SetKey(Key.LeftControl, false);
            s.SetKey(Key.R, false);
        });
        // With the keys up, capture writes false itself; no cleanup is needed to clear these three
        // flags.
        Assert.False(_rig.Input.isInputSprint || _rig.Input.isInputCrouch || _rig.Input.isInputGunEquip);
    }

    [Fact]
    public void While_a_look_touch_is_held_the_mouse_does_not_turn_the_view()
    {
        // The entity is given a look value and a touch flag as a look finger would leave them. The
        // 40 pixels of mouse movement would otherwise turn the view by 2 and overwrite the 0.3.
        _rig.Input.ReplaceInputRotate(new Vector2(0.3f, 0f));
        _rig.Input.isInputTouch = true;
        _rig.Frame(s => _rig.MoveMouse(new Vector2(40f, 0f)));

        Assert.Equal(new Vector2(0.3f, 0f), _rig.Input.inputRotate.value);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_auto_fire_flag_shoots_only_when_auto_fire_is_on(bool autoFire, bool shoots)
    {
        _rig.Config.autoFire = autoFire;
        _rig.Input.isInputAutoFire = true;
        _rig.Frame();

        Assert.Equal(shoots, _rig.Input.isInputShoot);
    }

    [Fact]
    public void A_pending_automatic_fire_shoots_once_its_delay_has_passed()
    {
        _rig.Config.autoActionDelay = 0.5f;
        // The request carries the current time as its start. The first frame adds only 0.001 s,
        // well short of the 0.5 s delay; after running 0.5 s more, the next capture finds the
        // delay over.
        _rig.Input.ReplaceInputAutoAction(AutoActionType.Fire, _rig.Flow.World.Time.Time);
        _rig.Frame();
        Assert.False(_rig.Input.isInputShoot);

        _rig.Flow.Host.RunFor(0.5f);
        _rig.Frame();
        Assert.True(_rig.Input.isInputShoot);
    }

    [Fact]
    public void Outside_gameplay_nothing_is_written()
    {
        _rig.SetState(GameState.MainMenu);
        _rig.Frame(s =>
        {
            s.SetKey(Key.Space, true);
            s.SetKey(Key.W, true);
        });

        Assert.False(_rig.Input.isInputJump);
        // The move component must not even be added, which is stricter than a move of zero.
        Assert.False(_rig.Input.hasInputMove);
    }

    [Fact]
    public void Leaving_gameplay_sets_move_and_look_back_to_zero_once_and_keeps_sprint()
    {
        _rig.Frame(s =>
        {
            s.SetKey(Key.W, true);
            s.SetKey(Key.LeftShift, true);
            _rig.MoveMouse(new Vector2(20f, 0f));
        });
        Assert.NotEqual(Vector2.Zero, _rig.Input.inputMove.value);

        // W and Shift are still held and the mouse moves again, so the zeros come from a reset on
        // leaving gameplay and not from reading idle devices.
        _rig.SetState(GameState.GameOver);
        _rig.Frame(s => _rig.MoveMouse(new Vector2(20f, 0f)));

        Assert.Equal(Vector2.Zero, _rig.Input.inputMove.value);
        Assert.Equal(Vector2.Zero, _rig.Input.inputRotate.value);
        Assert.True(_rig.Input.isInputSprint);

        // Written once: what comes later outside gameplay is left alone.
        _rig.Input.ReplaceInputMove(new Vector2(0.5f, 0f));
        _rig.Frame();
        Assert.Equal(new Vector2(0.5f, 0f), _rig.Input.inputMove.value);
    }

    /// <summary>
    /// Lists the button actions performed in the current frame, in the map's order. Value actions
    /// such as move and rotation are left out, so moving the stick or mouse does not disturb an
    /// exact comparison. Call it right after a frame, since the answer holds for that frame alone.
    /// </summary>
    private List<string> PerformedActions()
    {
        var names = new List<string>();
        foreach (var action in _rig.Capture.Actions!)
        {
            if (action.Type == Engine.Input.Actions.InputActionType.Button && action.WasPerformedThisFrame())
            {
                names.Add(action.Name);
            }
        }

        return names;
    }

    /// <summary>
    /// Maps an action's name to its flag on the entity. An unknown name throws, so a new row in the
    /// key test with a new action needs an arm here too.
    /// </summary>
    private bool FlagOf(string action) => action switch
    {
        "Punch" => _rig.Input.isInputPunch,
        "SwipeForceLeft" => _rig.Input.isInputSwipeForceLeft,
        "SwipeForceRight" => _rig.Input.isInputSwipeForceRight,
        "Shoot" => _rig.Input.isInputShoot,
        "Push" => _rig.Input.isInputPush,
        "Grab" => _rig.Input.isInputGrab,
        "Jump" => _rig.Input.isInputJump,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
