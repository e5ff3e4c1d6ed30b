/*
 * Boots the whole game without a window and plays it by feeding device input one frame at a time.
 * Each test first goes through EnterLevelOne, which taps from the title over the map into the
 * arena, and then drives frames through Frame for mouse and keys or Touch for fingers. Results are
 * read from the shared contexts and from the arena camera. The menus are tapped through the UI
 * pointers directly, while play goes through the input snapshot.
 */
using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Play;

/// <summary>
/// The real game, headless, played through level 1 with scripted devices: a player who turns the mouse towards the
/// nearest enemy, fires when it is in the sights and walks up when none is near wins the arena; one who stands
/// still is beaten by the enemies; on a phone, the joystick walks and the look area turns and jumps.
/// </summary>
[Collection(BootCollection.Name)]
public sealed class LevelOnePlayTests : IDisposable
{
    /// <summary>
    /// Counted in the game's own seconds, read from World.Time, and not in the time the test takes
    /// to run.
    /// </summary>
    private const float GameTimeLimit = 300f;

    private readonly BootWorld _boot = new();
    private readonly UiSystem _ui;

    public LevelOnePlayTests()
    {
        _ui = _boot.World.Ui();
        // Tap writes the UI pointers itself; if the UI followed the snapshot, the devices' state
        // would take their place.
        _ui.FollowsInputSnapshot = false;
        _ui.Screen.Set(1280, 720);
        // This only starts the load. EnterLevelOne steps the host until the title is reached.
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private InputSnapshot Devices => InputSnapshot.Of(_boot.World);

    /// <summary>
    /// Early in the boot there is no state entity yet, and None stands for that, so waiting
    /// conditions can be polled from the first frame.
    /// </summary>
    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    /// <summary>
    /// The state alone is not enough, since a loading screen or the transition may still cover the
    /// arena. The effect is looked up last, once the other checks have passed, and must exist by
    /// then.
    /// </summary>
    private bool InOpenGameplay =>
        State == GameState.Gameplay && !Meta.isLoadingScreenVisible && !Meta.hasArenaLoading
        && !_boot.World.Scenes.FindObjectOfType<ArenaTransitionEffect>()!.IsPlaying;

    /// <summary>
    /// A timeout fails the test with the game's log attached. The condition is polled while the
    /// host runs frames, so it must be cheap and free of side effects.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what, float seconds = 20f) =>
        Assert.True(_boot.Host.RunUntil(condition, seconds, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    private void Tap(string sceneName, string objectName)
    {
        // The screen centre is the fallback when no object has the name, which is how the tap on
        // "none" works. A misspelt name therefore does not fail here but in the wait that follows.
        Vector2 at = new(640f, 360f);
        var roots = new List<GameObject>();
        _boot.World.Scenes.GetSceneByName(sceneName)!.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            var rects = new List<RectTransform>();
            root.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                if (rect.Name == objectName)
                {
                    // The layout is brought up to date before the rectangle is read. If several
                    // objects share the name, the last one found is tapped.
                    _ui.Refresh();
                    var area = rect.WorldRect;
                    at = new Vector2(area.X + (area.Width / 2f), area.Y + (area.Height / 2f));
                }
            }
        }

        // Press and release each get a frame of their own, so the UI sees the pointer go down and
        // then up.
        _ui.Pointers.Set(0, at, true);
        _boot.Host.Step(BootWorld.Frame);
        _ui.Pointers.Set(0, at, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    private void EnterLevelOne()
    {
        RunUntil(() => State == GameState.TitleScreen, "reached the title");
        // The state can change before the screen takes taps, so a second passes before each one.
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("TitleScreen", "none");
        RunUntil(() => State == GameState.MainMenu, "reached the map");
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("Zone01Map", "Level1");
        RunUntil(() => InOpenGameplay, "reached open gameplay in level 1");
    }

    private Transform Eye()
    {
        var cameras = new List<Camera>();
        _boot.World.Scenes.FindObjectsOfType(cameras);
        // The scene name picks out the arena's camera among those loaded. First throws if there is
        // none, so call this only after the level is open.
        return cameras.First(c => c.GameObject.Scene?.Name == "Arena01").Transform;
    }

    private GameEntity? NearestEnemy(Vector3 from)
    {
        GameEntity? nearest = null;
        var best = float.MaxValue;
        // Dead enemies may still be in the group of enemies and are left out, or the player would
        // keep aiming at them. The result is null when nobody is left standing.
        foreach (var enemy in Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Transform).NoneOf(GameMatcher.Dead)).GetEntities())
        {
            var distance = Vector3.Distance(enemy.transform.instance.Position, from);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }

        return nearest;
    }

    /// <summary>One frame of devices: a mouse move, the fire button and the forward key.</summary>
    private void Frame(Vector2 mouse, bool fire, bool walk)
    {
        Devices.BeginFrame();
        // Position and movement are set together, so code reading either one sees the same motion.
        Devices.SetMouse(Devices.MousePosition + mouse, mouse);
        Devices.SetMouseButton(MouseButton.Left, fire);
        Devices.SetKey(Key.W, walk);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>Degrees the view turns for a pixel of mouse travel, measured on the spot.</summary>
    private float DegreesPerPixel(Transform eye)
    {
        var before = eye.Forward;
        Frame(new Vector2(20f, 0f), fire: false, walk: false);
        // A second frame without movement lets a turn that arrives one frame late be counted.
        Frame(Vector2.Zero, fire: false, walk: false);
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(Flat(before), Flat(eye.Forward)), -1f, 1f)) * 180f / MathF.PI;
        // A turn of 4 degrees for 20 pixels gives 0.2. If hardly anything was measured, 0.1 is
        // used, which also keeps the callers from dividing by zero.
        return turned > 0.01f ? turned / 20f : 0.1f;
    }

    /// <summary>
    /// Drops the height, so looking up or down does not count as turning. A vector pointing
    /// straight up has no flat direction and must not be passed in.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    private static float SignedYaw(Vector3 from, Vector3 to)
    {
        var a = Flat(from);
        var b = Flat(to);
        // From +Z to +X gives Atan2(1, 0), which is +90 degrees; from +Z to -X gives -90. Positive
        // means a turn to the right.
        return MathF.Atan2((a.Z * b.X) - (a.X * b.Z), Vector3.Dot(a, b)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_player_who_aims_at_the_nearest_enemy_fires_and_walks_wins_level_one_within_five_minutes()
    {
        EnterLevelOne();
        var eye = Eye();
        var perPixel = DegreesPerPixel(eye);
        var start = _boot.World.Time.Time;
        while (State == GameState.Gameplay && _boot.World.Time.Time - start < GameTimeLimit)
        {
            var target = NearestEnemy(eye.Position);
            if (target is null)
            {
                // The frame must still be stepped with no enemy about, or game time would stand
                // still and the loop would never end.
                Frame(Vector2.Zero, fire: false, walk: false);
                continue;
            }

            // Aims 1.1 above the enemy's position and not at the position itself.
            var aim = target.transform.instance.Position + new Vector3(0f, 1.1f, 0f) - eye.Position;
            var yaw = SignedYaw(eye.Forward, aim);
            // The difference between two angles of elevation; it is positive when the target is
            // higher than the view.
            var pitch = (MathF.Asin(Math.Clamp(Vector3.Normalize(aim).Y, -1f, 1f)) - MathF.Asin(Math.Clamp(eye.Forward.Y, -1f, 1f))) * 180f / MathF.PI;
            // Half of the error is corrected per frame, so the view closes in without swinging
            // past. At 0.2 degrees per pixel, 10 degrees off gives 25 pixels, and 30 degrees off
            // gives 75, cut to 60.
            var mouse = new Vector2(Math.Clamp(yaw / perPixel * 0.5f, -60f, 60f), Math.Clamp(pitch / perPixel * 0.5f, -40f, 40f));
            var onTarget = MathF.Abs(yaw) < 3f && MathF.Abs(pitch) < 4f;
            // The fire button follows the angles measured before this frame's mouse move. W walks
            // where the view points, so the path bends towards the enemy as the aim settles.
            Frame(mouse, fire: onTarget, walk: aim.Length() > 9f);
        }

        // The loop also ends on the time limit, so the state is checked before the result is read.
        Assert.True(State == GameState.GameOver, $"the arena was still {State} after {GameTimeLimit} s\n" + string.Join("\n", _boot.Log.Lines.TakeLast(30)));
        Assert.True(Meta.gameResult.value == GameResult.Success, $"ended in {Meta.gameResult.value} after {_boot.World.Time.Time - start} s, {Contexts.sharedInstance.game.killedEnemies.value} killed\n" + string.Join("\n", _boot.Log.Lines.TakeLast(40)));
        Assert.True(Contexts.sharedInstance.game.killedEnemies.value >= 5);
    }

    [Fact]
    public void On_a_phone_a_thumb_pushed_up_on_the_joystick_walks_the_player_and_the_look_area_turns_the_view_and_jumps()
    {
        // The platform is set before the level is entered, so the arena's controls are built with
        // the phone already in place.
        _boot.World.Services.Set(new Orvex.Common.RunningPlatform(Orvex.Common.GamePlatform.Android));
        Devices.SetScreenSize(new Vector2(1280f, 720f));
        EnterLevelOne();
        var eye = Eye();
        var start = eye.Position;
        var forward = Flat(eye.Forward);
        Touch(new TouchPoint(1, new Vector2(200f, 300f)));
        for (var frame = 0; frame < 60; frame++)
        {
            // The thumb slides up 10 pixels a frame, reaches 80 at the ninth pass and is held
            // there for the rest. The finger keeps id 1, so it stays one touch.
            Touch(new TouchPoint(1, new Vector2(200f, 300f + Math.Min(frame * 10f, 80f))));
        }

        Touch();
        // Only the distance along the starting view direction counts, so drifting sideways cannot
        // pass for walking.
        var walked = Vector3.Dot(eye.Position - start, forward);
        Assert.True(walked > 1.5f, $"a second with the stick pushed up walked {walked:F2} m forward");

        var facing = eye.Forward;
        Touch(new TouchPoint(2, new Vector2(900f, 300f)));
        for (var frame = 1; frame <= 30; frame++)
        {
            // Thirty frames of 8 pixels drag the finger 240 to the right, from 900 to 1140.
            Touch(new TouchPoint(2, new Vector2(900f + (frame * 8f), 300f)));
        }

        Touch();
        Touch();
        var turned = SignedYaw(facing, eye.Forward);
        Assert.True(turned > 5f, $"dragging right on the look area turned the view by {turned:F1} degrees");

        // A flick up, released after the tap time (a tap would shoot, and a shot takes the jump's place) and within the swipe time.
        _boot.Host.RunFor(0.5f, BootWorld.Frame);
        var standing = eye.Position.Y;
        Touch(new TouchPoint(3, new Vector2(900f, 200f)));
        Touch(new TouchPoint(3, new Vector2(900f, 260f)));
        // The finger has risen 120 pixels in two frames and now rests, which stretches the touch
        // to 15 frames before it is lifted.
        for (var frame = 0; frame < 13; frame++)
        {
            Touch(new TouchPoint(3, new Vector2(900f, 320f)));
        }

        Touch();
        // The top of the jump can fall in any of these frames, so the highest eye position is kept
        // and not the last.
        var highest = standing;
        for (var frame = 0; frame < 30; frame++)
        {
            Touch();
            highest = MathF.Max(highest, eye.Position.Y);
        }

        Assert.True(highest > standing + 0.3f, $"a flick up lifted the eye from {standing:F2} m to no more than {highest:F2} m");
    }

    /// <summary>One frame in which exactly these fingers touch the screen.</summary>
    private void Touch(params TouchPoint[] fingers)
    {
        Devices.BeginFrame();
        // Fingers are listed anew each frame, so one that is left out counts as lifted, and a call
        // without arguments lifts them all.
        Devices.ClearTouches();
        foreach (var finger in fingers)
        {
            Devices.AddTouch(finger);
        }

        _boot.Host.Step(BootWorld.Frame);
    }

    [Fact]
    public void A_player_who_stands_still_is_beaten()
    {
        EnterLevelOne();
        var start = _boot.World.Time.Time;
        while (State == GameState.Gameplay && _boot.World.Time.Time - start < GameTimeLimit)
        {
            Frame(Vector2.Zero, fire: false, walk: false);
        }

        Assert.True(State == GameState.GameOver, $"the arena was still {State} after {GameTimeLimit} s");
        Assert.Equal(GameResult.Failure, Meta.gameResult.value);
    }

    [Fact]
    public void After_a_won_stay_the_enemies_of_the_next_one_still_beat_a_player_who_stands_still()
    {
        EnterLevelOne();
        // The console command ends the first stay as a win without a fight, so the test can go on
        // to leaving and entering again.
        Assert.True(Orvex.Engine.DevConsole.DeveloperConsole.Of(_boot.World).Execute("ForceSuccess").Succeeded);
        RunUntil(() => _boot.World.Scenes.FindObjectOfType<EndGameScreenWidget>()!.GetComponent<Window>()!.IsOpened, "opened the end window");
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("Arena01", "MapButton");
        RunUntil(() => State == GameState.MainMenu && !Meta.isLoadingScreenVisible, "came back to the map");
        _boot.Host.RunFor(1f, BootWorld.Frame);
        Tap("Zone01Map", "Level1");
        RunUntil(() => InOpenGameplay, "reached open gameplay in level 1 again");
        var start = _boot.World.Time.Time;
        // A minute is the limit here, much shorter than in the other tests.
        while (State == GameState.Gameplay && _boot.World.Time.Time - start < 60f)
        {
            Frame(Vector2.Zero, fire: false, walk: false);
        }

        // The count serves the failure message, which shows whether missing enemies, a stopped
        // time scale or a pause kept the player alive.
        var enemies = Contexts.sharedInstance.game.GetGroup(GameMatcher.Enemy).count;
        Assert.True(State == GameState.GameOver, $"still {State}; scale {_boot.World.Time.TimeScale}; enemies {enemies}; paused {Contexts.sharedInstance.game.isPaused}");
    }
}
