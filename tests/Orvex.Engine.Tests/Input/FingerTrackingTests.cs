/*
 * Drives finger tracking frame by frame and checks the events and active touches that result. The
 * constructor subscribes to the three finger events, turns them into short texts in one list, and
 * enables tracking once. A test then fills the input snapshot through Frame, which steps the host,
 * and compares the texts. The remaining tests cover the count of users, the mouse as a finger, the
 * open console and the screen size.
 */
using System.Globalization;
using System.Numerics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Input;
using Orvex.Engine.Input.Touch;

namespace Orvex.Engine.Tests.Input;

/// <summary>Fingers made from each frame's touch points on the manual clock, diffed per id, with the mouse standing in for a finger when asked.</summary>
public sealed class FingerTrackingTests
{
    private readonly HeadlessHost host = TestWorlds.Host(out _);
    private readonly InputSnapshot input;
    private readonly FingerTracking fingers;
    /// <summary>
    /// Holds texts rather than fingers, so an entry keeps the values from the moment of the event.
    /// </summary>
    private readonly List<string> events = new();

    public FingerTrackingTests()
    {
        input = InputSnapshot.Of(host.World);
        fingers = FingerTracking.Of(host.World);
        fingers.FingerDown += f => events.Add($"down {f.Id} {At(f.ScreenPosition)}");
        fingers.FingerMove += f => events.Add($"move {f.Id} {At(f.ScreenPosition)} by {At(f.Delta)}");
        // The suffix appears only if a finger still counts as active while its FingerUp is raised.
        // No expected text contains it, so a finger must be inactive by then.
        fingers.FingerUp += f => events.Add($"up {f.Id}{(f.IsActive ? " still active" : string.Empty)}");
        // Counts as one user of tracking; the tests that call Enable or Disable build on this.
        fingers.Enable();
    }

    /// <summary>
    /// Each frame's touch points ("id@x,y", space-separated) and the events it raises ("; "-separated): lifts
    /// first, then new fingers, then moves; a point that stays put raises nothing.
    /// </summary>
    [Theory]
    [InlineData("1@10,20 | 1@15,20 | 1@15,20 | ", "down 1 (10, 20) | move 1 (15, 20) by (5, 0) |  | up 1")]
    [InlineData("1@0,0 | 2@5,5 | 2@5,9 1@3,3", "down 1 (0, 0) | up 1; down 2 (5, 5) | down 1 (3, 3); move 2 (5, 9) by (0, 4)")]
    [InlineData("4@1,1 7@2,2 | 7@2,3 4@1,1 | 7@2,3", "down 4 (1, 1); down 7 (2, 2) | move 7 (2, 3) by (0, 1) | up 4")]
    [InlineData("3@1,1 3@9,9 | 3@2,1", "down 3 (1, 1) | move 3 (2, 1) by (1, 0)")]
    public void Fingers_go_down_move_and_lift_as_each_frames_touch_points_say(string frames, string expected)
    {
        // One entry per frame, empty when nothing was raised. In the last data row id 3 comes
        // twice in a frame: the first point wins, giving a single down at (1, 1), and the point at
        // (9, 9) is ignored.
        var seen = new List<string>();
        foreach (string frame in frames.Split('|'))
        {
            events.Clear();
            Frame(Points(frame));
            seen.Add(string.Join("; ", events));
        }

        // Splitting on " | " keeps the empty text between two separators, which stands for a frame
        // without events.
        Assert.Equal(expected.Split(" | "), seen);
    }

    /// <summary>
    /// Reads ActiveTouches instead of the events, because a finger at rest shows up only there, as
    /// Stationary.
    /// </summary>
    [Fact]
    public void Active_touches_give_each_finger_its_phase_and_its_movement_since_the_last_frame()
    {
        Frame(new TouchPoint(1, new Vector2(100f, 50f)));
        Assert.Equal(new[] { "1 Began (0, 0)" }, Touches());

        // Delta is the change since the previous frame: (110, 45) minus (100, 50) is (10, -5). A
        // new finger starts with zero.
        Frame(new TouchPoint(1, new Vector2(110f, 45f)), new TouchPoint(2, new Vector2(600f, 300f)));
        Assert.Equal(new[] { "1 Moved (10, -5)", "2 Began (0, 0)" }, Touches());

        Frame(new TouchPoint(1, new Vector2(110f, 45f)), new TouchPoint(2, new Vector2(600f, 300f)));
        Assert.Equal(new[] { "1 Stationary (0, 0)", "2 Stationary (0, 0)" }, Touches());

        // A lifted finger is gone from the active touches in the same frame; no ended entry
        // remains.
        Frame();
        Assert.Empty(Touches());
    }

    [Fact]
    public void Tracking_counts_its_users_and_the_last_to_leave_forgets_the_fingers_without_lifting_them()
    {
        // Second user, after the one from the constructor. The first Disable brings the count to 1
        // and tracking goes on; the next brings it to 0.
        fingers.Enable();
        Frame(new TouchPoint(1, Vector2.One));
        fingers.Disable();
        Frame(new TouchPoint(1, new Vector2(2f, 1f)));
        Assert.Equal(new[] { "down 1 (1, 1)", "move 1 (2, 1) by (1, 0)" }, events);

        events.Clear();
        fingers.Disable();
        Assert.False(fingers.IsEnabled);
        Assert.True(fingers.ActiveTouches.IsEmpty);
        // The finger has left the screen, but it was already forgotten, so no up event may follow.
        Frame();
        Assert.Empty(events);

        // A finger still down when tracking starts again is a new finger.
        fingers.Enable();
        Frame(new TouchPoint(1, new Vector2(2f, 1f)));
        Assert.Equal(new[] { "down 1 (2, 1)" }, events);

        fingers.Disable();
        // The count is back at 0 here, and going below it throws.
        var error = Assert.Throws<InvalidOperationException>(fingers.Disable);
        Assert.Contains("more often than it was enabled", error.Message);
    }

    [Fact]
    public void A_handler_that_switches_tracking_off_ends_the_frames_events()
    {
        // Subscribed after the recording handler, so "down 1" is written before tracking stops.
        // Finger 2 went down in the same frame and must not be reported any more.
        fingers.FingerDown += _ => fingers.Disable();
        Frame(new TouchPoint(1, Vector2.One), new TouchPoint(2, Vector2.One * 2f));

        Assert.Equal(new[] { "down 1 (1, 1)" }, events);
        Assert.False(fingers.IsEnabled);
    }

    /// <summary>The mouse's left button is finger 0 where the mouse is, only when asked and only while no real finger touches.</summary>
    [Theory]
    [InlineData(true, false, "down 0 (300, 200) | move 0 (320, 210) by (20, 10) | up 0")]
    [InlineData(false, false, " |  | ")]
    [InlineData(true, true, "down 5 (40, 40) |  | up 5")]
    public void The_mouse_stands_in_for_a_finger_when_asked(bool mouseAsFinger, bool realTouch, string expected)
    {
        fingers.MouseAsFinger = mouseAsFinger;
        var seen = new List<string>();
        (Vector2 Mouse, bool Down)[] frames = { (new(300f, 200f), true), (new(320f, 210f), true), (new(320f, 210f), false) };
        for (int i = 0; i < frames.Length; i++)
        {
            events.Clear();
            input.BeginFrame();
            input.ClearTouches();
            input.SetMousePosition(frames[i].Mouse);
            input.SetMouseButton(MouseButton.Left, frames[i].Down);
            // The real finger is down for the first two frames and gone in the third. The mouse
            // button is held during those same frames, yet finger 0 does not appear beside finger
            // 5.
            if (realTouch && i < 2)
            {
                input.AddTouch(new TouchPoint(5, new Vector2(40f, 40f)));
            }

            host.Step();
            seen.Add(string.Join("; ", events));
        }

        Assert.Equal(expected.Split(" | "), seen);
    }

    /// <summary>
    /// A click meant for the console must not reach the game as a touch.
    /// </summary>
    [Fact]
    public void A_press_on_the_open_console_is_no_finger()
    {
        fingers.MouseAsFinger = true;
        Orvex.Engine.DevConsole.DeveloperConsole.Of(host.World).Open();
        Frame(i => i.SetMouseButton(MouseButton.Left, true));
        Assert.Empty(events);

        Orvex.Engine.DevConsole.DeveloperConsole.Of(host.World).Close();
        // The button was not released in between, yet it counts as a new finger once the console
        // is closed. The mouse was never moved, hence (0, 0).
        Frame(i => i.SetMouseButton(MouseButton.Left, true));
        Assert.Equal(new[] { "down 0 (0, 0)" }, events);
    }

    [Fact]
    public void The_screen_size_is_read_with_the_touches_so_drags_can_be_shares_of_it()
    {
        input.SetScreenSize(new Vector2(1280f, 720f));
        Frame();
        Assert.Equal(new Vector2(1280f, 720f), fingers.ScreenSize);
    }

    private void Frame(params TouchPoint[] points) => Frame(null, points);

    /// <summary>
    /// The given points are the whole set for this frame, because the old ones are cleared first: a
    /// finger left out counts as lifted. The devices callback has to run before Step, which
    /// evaluates the input.
    /// </summary>
    private void Frame(Action<InputSnapshot>? devices, params TouchPoint[] points)
    {
        input.BeginFrame();
        input.ClearTouches();
        foreach (var point in points)
        {
            input.AddTouch(point);
        }

        devices?.Invoke(input);
        host.Step();
    }

    /// <summary>
    /// Lists touches in the order the tracker gives them, so the tests fix that order too.
    /// </summary>
    private List<string> Touches()
    {
        var list = new List<string>();
        foreach (var touch in fingers.ActiveTouches)
        {
            list.Add($"{touch.Finger.Id} {touch.Phase} {At(touch.Delta)}");
        }

        return list;
    }

    /// <summary>
    /// Reads "1@10,20 2@5,5" as finger 1 at (10, 20) and finger 2 at (5, 5). Blank text gives no
    /// points, which is how a data row lifts all fingers.
    /// </summary>
    private static TouchPoint[] Points(string frame)
    {
        var points = new List<TouchPoint>();
        foreach (string point in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] idAndPlace = point.Split('@');
            string[] xy = idAndPlace[1].Split(',');
            points.Add(new TouchPoint(
                int.Parse(idAndPlace[0], CultureInfo.InvariantCulture),
                new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture))));
        }

        return points.ToArray();
    }

    /// <summary>
    /// Invariant formatting keeps the expected texts valid on machines that write decimals with a
    /// comma.
    /// </summary>
    private static string At(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y})");
}
