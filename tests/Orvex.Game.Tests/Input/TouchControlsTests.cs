/*
 * Plays finger gestures on the joystick and the look area and checks the resulting move, look,
 * sprint and action flags on the input entity. The rig presses, drags, holds and lifts numbered
 * fingers while its manual clock advances, so durations decide between tap, swipe and sprint
 * without real waiting. Drags are relative to where the finger is, and several in a row add up.
 * The stick's value passes through input capture, so tests hold briefly before reading the move,
 * whereas the look is read right after its drag. A second class checks on which platforms the
 * controls appear and how the mouse can act as a finger.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Input;

namespace Orvex.Game.Tests.Input;

/// <summary>
/// The floating joystick, its sprint edge and the look area, driven by fingers on the manual clock as a player's
/// thumbs would drive them, read back where the player systems read them: the input entity.
/// </summary>
public sealed class TouchControlsTests : IDisposable
{
    /// <summary>
    /// The two points lie in different areas: the left one brings out the joystick, the right one
    /// starts a look touch.
    /// </summary>
    private static readonly Vector2 StickAt = new(200f, 300f);
    private static readonly Vector2 LookAt = new(900f, 300f);

    private readonly TouchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The range is 60 units; a drag past it keeps the knob on the range's edge in the drag's direction.</summary>
    [Theory]
    [InlineData(60f, 30f, 0f, 0.5f, 0f)]
    [InlineData(60f, -15f, 30f, -0.25f, 0.5f)]
    [InlineData(60f, 0f, 120f, 0f, 1f)]
    [InlineData(60f, -90f, -120f, -0.6f, -0.8f)]
    [InlineData(0f, 40f, 40f, 0f, 0f)]
    public void A_drag_on_the_joystick_moves_by_its_share_of_the_range_and_no_further(float range, float dx, float dy, float moveX, float moveY)
    {
        // A range of zero is one of the cases: the drag must then give a zero move, not the result
        // of a division by zero.
        _rig.Stick.movementRange = range;
        _rig.Down(1, StickAt);
        Assert.True(_rig.Joystick.IsShown);

        _rig.Drag(1, new Vector2(dx, dy));
        _rig.Hold(0.02f);

        // The drag (-90, -120) is 150 long, so only its direction is kept, (-0.6, -0.8), and with
        // a range of 60 the knob stops at (-36, -48).
        Assert.Equal(new Vector2(moveX, moveY), _rig.Stick.SentValue, new Vector2Comparer(1e-3f));
        var move = _rig.Input.inputMove.value;
        Assert.Equal(moveX, move.X, 3);
        Assert.Equal(moveY, move.Y, 3);
        Assert.Equal(moveX * range, _rig.KnobOffset.X, 2);
        Assert.Equal(moveY * range, _rig.KnobOffset.Y, 2);
    }

    /// <summary>Sprint waits 0.4 s on the top edge (above 0.95 of the range straight up).</summary>
    [Theory]
    [InlineData(0.96f, 0.5f, true)]
    [InlineData(0.96f, 0.3f, false)]
    [InlineData(0.9f, 1f, false)]
    [InlineData(1.5f, 0.5f, true)]
    public void Holding_the_stick_on_its_top_edge_for_the_delay_presses_sprint(float push, float seconds, bool sprints)
    {
        _rig.Down(1, StickAt);
        // A push of 1.5 is held back at the edge and still counts as the top edge, while 0.9 stays
        // below the 0.95 limit however long it is held.
        _rig.Drag(1, new Vector2(0f, push * _rig.Layout.movementRange));
        _rig.Hold(seconds);

        Assert.Equal(sprints, _rig.Input.isInputSprint);
    }

    [Fact]
    public void Leaving_the_top_edge_releases_sprint_and_starts_the_delay_again()
    {
        float range = _rig.Layout.movementRange;
        _rig.Down(1, StickAt);
        _rig.Drag(1, new Vector2(0f, 0.96f * range));
        _rig.Hold(0.5f);
        Assert.True(_rig.Input.isInputSprint);

        // Moves the stick from 0.96 to 0.90 of the range, just under the limit, and the later drag
        // brings it back to 0.96.
        _rig.Drag(1, new Vector2(0f, -0.06f * range));
        _rig.Hold(0.02f);
        Assert.False(_rig.Input.isInputSprint);

        _rig.Drag(1, new Vector2(0f, 0.06f * range));
        // After the return, 0.3 s is too short and 0.3 + 0.2 = 0.5 s is enough. If the earlier
        // half second still counted, sprint would come back at once.
        _rig.Hold(0.3f);
        Assert.False(_rig.Input.isInputSprint);
        _rig.Hold(0.2f);
        Assert.True(_rig.Input.isInputSprint);
    }

    [Fact]
    public void Lifting_the_finger_while_sprinting_releases_sprint_centres_the_knob_and_hides_the_joystick()
    {
        _rig.Down(1, StickAt);
        // 80 units pass the default range of 60, so the knob sits on the top edge and the hold
        // starts sprint.
        _rig.Drag(1, new Vector2(0f, 80f));
        _rig.Hold(0.5f);
        Assert.True(_rig.Input.isInputSprint);

        _rig.Up(1);
        _rig.Hold(0.02f);

        Assert.False(_rig.Input.isInputSprint);
        Assert.Equal(Vector2.Zero, _rig.Input.inputMove.value);
        Assert.Equal(Vector2.Zero, _rig.KnobOffset);
        Assert.False(_rig.Joystick.IsShown);
        // The stick's own sprint state must be cleared as well as the flag, or the next touch
        // could begin as if sprint were already running.
        Assert.False(_rig.Stick.IsSprintInitiated);
    }

    [Fact]
    public void The_joystick_comes_out_centred_under_the_finger_and_a_finger_outside_its_area_is_not_its_own()
    {
        // The first finger stays down outside the area, so the test also shows that it does not
        // keep the second finger from taking the joystick.
        _rig.Down(1, new Vector2(700f, 100f));
        Assert.False(_rig.Joystick.IsShown);

        _rig.Down(2, StickAt);
        var ring = Engine.Ui.RectTransform.Of(_rig.Joystick.GameObject);
        // Subtracting half the ring's size from the touch point places the ring's centre under the
        // finger.
        Assert.Equal(StickAt - new Vector2(_rig.Layout.joystickSize / 2f), ring.AnchoredPosition);
        Assert.True(_rig.Joystick.IsShown);
    }

    [Fact]
    public void One_finger_steers_while_another_looks_and_a_third_on_the_joystick_is_ignored()
    {
        _rig.Down(1, StickAt);
        _rig.Down(2, LookAt);
        _rig.Down(3, StickAt + new Vector2(100f, 100f));
        // Waits past the first 0.1 s of the look touch, in which small drags are held back.
        _rig.Hold(0.12f);

        // Finger 3 lies within the joystick's reach but finger 1 already owns it; if this drag
        // counted, the move would gain a part to the left.
        _rig.Drag(3, new Vector2(-60f, 0f));
        _rig.Drag(1, new Vector2(0f, 30f));
        _rig.Drag(2, new Vector2(12.8f, 0f));

        // 12.8 of 1280 pixels is 1 percent, hence a look of 1. The move below is 30 of 60 units,
        // hence 0.5.
        Assert.Equal(new Vector2(1f, 0f), _rig.Input.inputRotate.value, new Vector2Comparer(1e-3f));
        _rig.Hold(0.02f);
        Assert.Equal(new Vector2(0f, 0.5f), _rig.Input.inputMove.value, new Vector2Comparer(1e-3f));
    }

    /// <summary>
    /// A drag in pixels per frame on a 1280×720 screen, after the first 0.1 s or right after touch-down: the look
    /// value is the drag in percent of the screen, doubled past 3 % across; right after touch-down a drag under
    /// 0.5 % across is held back and the value is zero (whatever it held before).
    /// </summary>
    [Theory]
    [InlineData(true, 12.8f, 0f, 1f, 0f)]
    [InlineData(true, 0f, 14.4f, 0f, 2f)]
    [InlineData(true, 64f, 7.2f, 10f, 1f)]
    [InlineData(true, -25.6f, 0f, -2f, 0f)]
    [InlineData(true, -51.2f, 0f, -8f, 0f)]
    [InlineData(false, 3.2f, 7.2f, 0f, 0f)]
    [InlineData(false, 12.8f, 0f, 1f, 0f)]
    public void Dragging_on_the_look_area_turns_the_view_by_the_share_of_the_screen(bool settled, float dx, float dy, float yaw, float pitch)
    {
        // Starts from a value no row expects, so a drag that is held back must actually write zero
        // and cannot pass by writing nothing.
        _rig.Input.ReplaceInputRotate(new Vector2(7f, 7f));
        _rig.Down(1, LookAt);
        Assert.True(_rig.Input.isInputTouch);
        if (settled)
        {
            _rig.Hold(0.12f);
        }

        _rig.Drag(1, new Vector2(dx, dy));

        // 64 pixels across are 5 percent, over the limit of 3, and double to 10, while 25.6 are 2
        // percent and stay 2. Right after touch-down, 3.2 pixels are 0.25 percent across, which
        // holds back the whole drag, including its 1 percent upwards.
        Assert.Equal(new Vector2(yaw, pitch), _rig.Input.inputRotate.value, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Once_a_flick_is_a_swipe_the_view_stops_turning_until_the_finger_lifts()
    {
        _rig.Down(1, LookAt);
        _rig.Hold(0.12f);
        _rig.Drag(1, new Vector2(25.6f, 0f));
        Assert.Equal(new Vector2(2f, 0f), _rig.Input.inputRotate.value, new Vector2Comparer(1e-3f));

        // 43.2 of 720 pixels is 6 percent, past the 4 percent of a swipe. From here the finger
        // belongs to the gesture, so even the sideways drag that follows, worth 2 before, leaves
        // the view still.
        _rig.Drag(1, new Vector2(0f, -43.2f));
        Assert.True(_rig.Look.IsSwipe);
        Assert.Equal(Vector2.Zero, _rig.Input.inputRotate.value);

        _rig.Drag(1, new Vector2(25.6f, 0f));
        Assert.Equal(Vector2.Zero, _rig.Input.inputRotate.value);
    }

    [Fact]
    public void With_gesture_steering_off_a_fast_vertical_flick_turns_the_view_instead()
    {
        _rig.Config.gestureSteering = false;
        _rig.Down(1, LookAt);
        _rig.Hold(0.12f);
        _rig.Drag(1, new Vector2(0f, 43.2f));

        Assert.False(_rig.Look.IsSwipe);
        // The 6 percent upwards arrive as 6: the doubling past 3 percent applies to the horizontal
        // part alone.
        Assert.Equal(new Vector2(0f, 6f), _rig.Input.inputRotate.value, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void On_a_minimised_window_the_look_area_skips_the_frame_and_the_view_is_not_poisoned()
    {
        _rig.Down(1, LookAt);
        _rig.Hold(0.12f);
        _rig.Drag(1, new Vector2(12.8f, 0f));
        // The look value is a share of the screen, so a size of zero would divide by zero and put
        // an infinite or undefined number into the view.
        _rig.Snapshot.SetScreenSize(Vector2.Zero);
        _rig.Drag(1, new Vector2(12.8f, 3f));

        var rotate = _rig.Input.inputRotate.value;
        Assert.True(float.IsFinite(rotate.X) && float.IsFinite(rotate.Y), $"look value {rotate}");
        // The skipped frame leaves the value of the drag before it.
        Assert.Equal(new Vector2(1f, 0f), rotate, new Vector2Comparer(1e-3f));

        _rig.Snapshot.SetScreenSize(TouchRig.Screen);
        _rig.Drag(1, new Vector2(-12.8f, 0f));
        // Exactly -1 shows that the drag made while the screen had no size is not carried over
        // into this one.
        Assert.Equal(new Vector2(-1f, 0f), _rig.Input.inputRotate.value, new Vector2Comparer(1e-3f));
    }

    /// <summary>
    /// One touch of the look area, released after <paramref name="seconds"/>, flicked by <paramref name="flick"/>
    /// pixels up (or down) in one frame right after touch-down: a tap (0.2 s) shoots unless auto fire is on, a swipe
    /// (4 % of the height) released within 0.3 s jumps up or crouches down, and one release can do both.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, false, "shoot")]
    [InlineData(0.1f, 0f, true, "")]
    [InlineData(0.5f, 0f, false, "")]
    [InlineData(0.1f, 43.2f, false, "shoot jump")]
    [InlineData(0.1f, -43.2f, false, "shoot crouch")]
    [InlineData(0.25f, -43.2f, false, "crouch")]
    [InlineData(0.25f, 43.2f, true, "jump")]
    [InlineData(0.5f, -43.2f, false, "")]
    [InlineData(0.1f, 14.4f, false, "shoot")]
    public void Releasing_the_look_area_taps_and_swipes_by_how_long_it_was_held(float seconds, float flick, bool autoFire, string expected)
    {
        _rig.Config.autoFire = autoFire;
        _rig.Down(1, LookAt);
        if (flick != 0f)
        {
            _rig.Drag(1, new Vector2(0f, flick));
        }

        // The flick itself takes one frame, which is subtracted so that the touch lasts the stated
        // time in total. This matters near the limits of 0.2 and 0.3 s.
        _rig.Hold(seconds - (flick != 0f ? TouchRig.FrameTime : 0f));
        _rig.Up(1);

        // At 0.1 s a 43.2 pixel flick is both tap and swipe; at 0.25 s it is too late for a tap
        // and only the swipe remains; at 0.5 s neither counts. A flick of 14.4 pixels is 2 percent
        // of the height and no swipe.
        Assert.Equal(expected, Flags());
        Assert.False(_rig.Input.isInputTouch);
        Assert.Equal(Vector2.Zero, _rig.Input.inputRotate.value);
        Assert.False(_rig.Look.IsSwipe);
        // The area must forget its finger on release, so that the next touch can be tracked.
        Assert.Null(_rig.Look.TrackedFinger);
    }

    [Fact]
    public void A_tap_that_moved_still_shoots()
    {
        _rig.Down(1, LookAt);
        // Two drags of 5 percent of the width each: a tap is judged by its duration, not by how
        // far the finger travelled sideways.
        _rig.Drag(1, new Vector2(64f, 0f));
        _rig.Drag(1, new Vector2(64f, 0f));
        _rig.Up(1);

        Assert.Equal("shoot", Flags());
    }

    [Theory]
    [InlineData(GameState.Gameplay, "shoot jump")]
    [InlineData(GameState.GameOver, "")]
    [InlineData(GameState.MainMenu, "")]
    [InlineData(GameState.PreGameplay, "")]
    public void A_release_shoots_jumps_or_crouches_only_in_gameplay(GameState state, string expected)
    {
        // The areas' own check, without the canvas that hides them outside gameplay.
        _rig.Root.GetComponent<TouchControlsVisibility>()!.Enabled = false;
        _rig.Down(1, LookAt);
        _rig.Drag(1, new Vector2(0f, 43.2f));
        // The state changes between the flick and the release, so it is the state at the release
        // that decides. The touch flag is cleared in each of the states tested, or the mouse would
        // stay shut out of the look.
        _rig.SetState(state);
        _rig.Up(1);

        Assert.Equal(expected, Flags());
        Assert.False(_rig.Input.isInputTouch);
    }

    [Fact]
    public void While_a_look_touch_is_held_the_mouse_and_gamepad_leave_the_look_to_it()
    {
        _rig.Down(1, LookAt);
        _rig.Hold(0.12f);
        // Either device alone would turn the view here: the mouse by 40 pixels and the gamepad by
        // a stick held fully to the right.
        _rig.Frame(s =>
        {
            s.SetMouse(s.MousePosition + new Vector2(40f, 0f), new Vector2(40f, 0f));
            s.SetGamepadConnected(true);
            s.SetGamepadAxis(GamepadAxis.RightX, 1f);
        });

        Assert.Equal(Vector2.Zero, _rig.Input.inputRotate.value);
    }

    [Fact]
    public void The_controls_act_only_in_gameplay_with_no_window_open_and_let_go_of_held_fingers_when_they_stop()
    {
        _rig.Down(1, StickAt);
        _rig.Down(2, LookAt);
        _rig.Drag(1, new Vector2(0f, 60f));
        _rig.Hold(0.02f);
        Assert.Equal(new Vector2(0f, 1f), _rig.Input.inputMove.value, new Vector2Comparer(1e-3f));

        var window = _rig.Flow.Contexts.ui.CreateEntity();
        window.isCurrentWindow = true;
        // Both fingers are still down. Hiding the areas has to end their touches, or the move and
        // the touch flag would stay set with nothing left to clear them.
        _rig.Hold(0.03f);
        Assert.False(_rig.Areas.ActiveSelf);
        Assert.Equal(Vector2.Zero, _rig.Input.inputMove.value);
        Assert.False(_rig.Input.isInputTouch);
        // Letting go by force must not be taken for a tap or a swipe.
        Assert.Equal(string.Empty, Flags());

        // Closing the window brings the areas back, so that the next check sees them hidden by the
        // game state and not still by the window.
        window.isCurrentWindow = false;
        _rig.Hold(0.02f);
        Assert.True(_rig.Areas.ActiveSelf);

        _rig.SetState(GameState.GameOver);
        _rig.Hold(0.02f);
        Assert.False(_rig.Areas.ActiveSelf);
    }

    [Fact]
    public void A_downward_flick_crouches_even_though_input_capture_runs_later_in_the_frame()
    {
        _rig.Down(1, LookAt);
        _rig.Drag(1, new Vector2(0f, -43.2f));
        _rig.Hold(0.24f);
        // The flick and the 0.24 s hold keep the release past the tap limit but within the 0.3 s
        // for a swipe. Capture rewrites the crouch flag each frame from its own controls, so a
        // crouch from touch has to outlast that write.
        _rig.Up(1);

        Assert.True(_rig.Input.isInputCrouch);
    }

    /// <summary>
    /// Joins the set flags in the fixed order shoot, jump, crouch, which the expected strings must
    /// follow; no flag gives an empty string.
    /// </summary>
    private string Flags()
    {
        var flags = new List<string>();
        if (_rig.Input.isInputShoot)
        {
            flags.Add("shoot");
        }

        if (_rig.Input.isInputJump)
        {
            flags.Add("jump");
        }

        if (_rig.Input.isInputCrouch)
        {
            flags.Add("crouch");
        }

        return string.Join(' ', flags);
    }
}

/// <summary>Where the controls show, and the mouse standing in for a finger on a desktop.</summary>
public sealed class TouchControlsPlatformTests
{
    [Theory]
    [InlineData(GamePlatform.Android, false, false, true)]
    [InlineData(GamePlatform.IPhone, false, false, true)]
    [InlineData(GamePlatform.Desktop, false, false, false)]
    [InlineData(GamePlatform.Desktop, true, false, true)]
    [InlineData(GamePlatform.Desktop, false, true, true)]
    public void The_controls_show_on_a_phone_with_the_touch_option_or_when_asked(GamePlatform platform, bool mouseAsFinger, bool showAnyway, bool shown)
    {
        using var rig = new TouchRig(platform, mouseAsFinger);
        if (showAnyway)
        {
            // The third row shows that a plain desktop starts with the root inactive, so it is
            // switched on by hand. The frame after lets the components act, and the request to
            // show must keep the root active through it.
            rig.Root.SetActive(true);
            var hide = rig.Root.AddComponent<HideMobileUI>();
            hide._showMobileUI = true;
            rig.Frame();
        }

        Assert.Equal(shown, rig.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(GamePlatform.Android, false, "touch")]
    [InlineData(GamePlatform.Desktop, true, "touch")]
    [InlineData(GamePlatform.Desktop, false, "keys")]
    public void The_gameplay_hint_tells_the_touch_controls_when_the_game_is_played_by_touch(GamePlatform platform, bool mouseAsFinger, string shown)
    {
        using var rig = new TouchRig(platform, mouseAsFinger);
        var hint = rig.World.CreateGameObject("Hint");
        var label = hint.AddComponent<Engine.Ui.Graphics.Text>();
        // The label already holds the keyboard text, so the last row passes when the hint leaves
        // it alone and the others when it is replaced.
        label.Value = "keys";
        var touch = hint.AddComponent<TouchControlsHint>();
        touch.label = label;
        touch.touchText = "touch";
        rig.Frame();

        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void With_the_mouse_as_a_finger_a_press_on_the_joystick_steers_and_does_not_also_shoot_or_hold_the_pointer()
    {
        using var rig = new TouchRig(GamePlatform.Desktop, mouseAsFinger: true);
        // This system is injected and executed by hand, after the frames, so that it judges the
        // press once the joystick has taken it.
        var pointer = new PointerCaptureSystem(rig.Flow.Contexts);
        rig.Flow.Container.Inject(pointer);
        rig.Frame(s =>
        {
            s.SetMousePosition(new Vector2(200f, 300f));
            s.SetMouseButton(MouseButton.Left, true);
        });
        // The press and the movement need separate frames: the first point becomes the stick's
        // centre, and 60 units up from it is a full push.
        rig.Frame(s => s.SetMousePosition(new Vector2(200f, 360f)));
        rig.Frame();
        pointer.Execute();

        Assert.Equal(new Vector2(0f, 1f), rig.Input.inputMove.value, new Vector2Comparer(1e-3f));
        // A left click normally performs shoot and push, so both must be withheld while the same
        // button acts as a finger.
        Assert.False(rig.Input.isInputShoot);
        Assert.False(rig.Input.isInputPush);
        Assert.False(Engine.Input.PointerCapture.Of(rig.World).Wanted);

        rig.Frame(s => s.SetMouseButton(MouseButton.Left, false));
        // One more frame lets the released stick's zero reach the input entity through capture.
        rig.Frame();
        Assert.Equal(Vector2.Zero, rig.Input.inputMove.value);
    }
}
