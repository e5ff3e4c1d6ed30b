/*
 * Boots the game without a window and plays it through simulated taps and the Escape key, stepping
 * the host by hand. The constructor walks from the title screen to the open main menu, so a test
 * body starts on the map and enters a level itself. State and CurtainOpen are read afresh on each
 * call, and moves between screens wait for both, since the state can change while a transition
 * still covers the screen. The shared static Contexts are the reason to keep these tests in one
 * collection, which xUnit does not run in parallel with itself.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Presentation;

/// <summary>The real game, headless: the pause and settings windows, the end window, the keys and the music.</summary>
[Collection(BootCollection.Name)]
public sealed class PresentationRoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the boot and the walk to the main menu are
    /// repeated and no test inherits another's windows or settings.
    /// </summary>
    private readonly BootWorld _boot = new();
    private readonly UiSystem _ui;

    public PresentationRoadTests()
    {
        _ui = _boot.World.Ui();
        // Turned off before the screen size and the pointers are set by hand, so that the input
        // snapshot does not drive them as well.
        _ui.FollowsInputSnapshot = false;
        _ui.Screen.Set(1280, 720);
        // The load is started and not awaited; it makes progress through the host steps inside
        // RunUntil.
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        RunUntil(() => State == GameState.TitleScreen && CurtainOpen, "reached the open title screen");
        Tap(new Vector2(640f, 360f));
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "reached the open main menu");
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    /// <summary>
    /// Before the game has set a state there is nothing to read, so None stands in and a waiting
    /// condition simply stays false.
    /// </summary>
    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    private bool CurtainOpen
    {
        get
        {
            // A missing effect counts as a closed curtain, which keeps RunUntil waiting while the
            // scene that holds it is not there yet.
            var curtain = _boot.World.Scenes.FindObjectOfType<ArenaTransitionEffect>();
            return curtain is not null && !curtain.IsPlaying && !Meta.isLoadingScreenVisible && !Meta.hasArenaLoading;
        }
    }

    /// <summary>
    /// Usable only once the Core scene is loaded, which the constructor's wait for the main menu
    /// has ensured.
    /// </summary>
    private DiContainer Core => SceneContainers.Of(_boot.World, GameScenes.Core)!;

    private Window WindowNamed(string name) => Find(name).GetComponent<Window>()!;

    private Window EndWindow => _boot.World.Scenes.FindObjectOfType<EndGameScreenWidget>()!.GetComponent<Window>()!;

    /// <summary>
    /// On a timeout the message carries the whole log, because the condition alone would not tell
    /// how far the game got.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 20f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    /// <summary>
    /// Inactive objects are searched too, so a closed window can be looked up before it opens. The
    /// first match wins when names repeat, and First throws when there is none.
    /// </summary>
    private GameObject Find(string name)
    {
        var all = new List<RectTransform>();
        _boot.World.Scenes.FindObjectsOfType(all, includeInactive: true);
        return all.First(rect => rect.Name == name).GameObject;
    }

    /// <summary>
    /// Press and release get a frame each; set within the same frame, the press would be
    /// overwritten before the UI had seen it.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _ui.Pointers.Set(0, at, true);
        _boot.Host.Step(BootWorld.Frame);
        _ui.Pointers.Set(0, at, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    private void Tap(string name)
    {
        // The layout is refreshed first so that the rectangle is current; the tap then lands on
        // its centre, for example x = 100 + 40 / 2 = 120 for a left edge of 100 and a width of 40.
        _ui.Refresh();
        var rect = RectTransform.Of(Find(name)).WorldRect;
        Tap(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
    }

    private void PressEscape()
    {
        var input = InputSnapshot.Of(_boot.World);
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        _boot.Host.Step(BootWorld.Frame);
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// Runs a fixed time instead of waiting for a condition, so it also serves checks that a window
    /// is closed or that nothing more has happened.
    /// </summary>
    private void Settle() => _boot.Host.RunFor(0.7f, BootWorld.Frame);

    private void EnterLevel(string level = "Level1")
    {
        Tap(level);
        RunUntil(() => State == GameState.Gameplay && CurtainOpen, "reached open gameplay");
    }

    [Fact]
    public void Escape_in_a_level_pauses_behind_the_pause_window_and_again_resumes_and_the_pause_button_does_the_same()
    {
        EnterLevel();
        var pause = WindowNamed(UiSceneBuilder.PauseWindowName);

        PressEscape();
        Settle();
        Assert.True(pause.IsOpened);
        Assert.Equal(0f, _boot.World.Time.TimeScale);
        // A paused game must not want the pointer captured, as the window's buttons are there to
        // be pointed at.
        Assert.False(Orvex.Engine.Input.PointerCapture.Of(_boot.World).Wanted);

        PressEscape();
        Settle();
        Assert.False(pause.IsOpened);
        Assert.Equal(1f, _boot.World.Time.TimeScale);

        Tap("PauseButton");
        Settle();
        Assert.True(pause.IsOpened);
        Tap("Resume");
        Settle();
        Assert.False(pause.IsOpened);
        Assert.Equal(1f, _boot.World.Time.TimeScale);
        // Problem lines about "Load arena" are let through; any other one fails the test.
        Assert.Empty(_boot.Problems().FindAll(line => !line.Contains("Load arena", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_volume_changed_in_the_settings_of_the_pause_window_is_heard_and_stored_before_play_goes_on()
    {
        EnterLevel();
        PressEscape();
        Settle();
        Tap("Settings");
        Settle();
        Assert.True(WindowNamed(UiSceneBuilder.SettingsWindowName).IsOpened);
        Assert.Equal(0f, _boot.World.Time.TimeScale);
        var storage = Core.Resolve<IStorageService>();
        var mixer = Core.Resolve<Orvex.Engine.Audio.AudioMixer>();

        Find("MusicVolume").GetComponentInChildren<Orvex.Engine.Ui.Selectables.Slider>()!.Value = -17f;
        // Time stays at scale 0 during these frames, so neither the storing nor the mixer may
        // depend on scaled time or wait for the resume.
        _boot.Host.RunFor(0.1f, BootWorld.Frame);

        Assert.Equal(0f, _boot.World.Time.TimeScale);
        // The fallback is 0, so reading -17 proves that the key was really written.
        Assert.Equal(-17f, storage.GetFloat(AudioSettingsKeys.MusicVolume, 0f));
        Assert.True(mixer.GetFloat(Orvex.Engine.Audio.AudioMixer.MusicVolume, out var music));
        Assert.Equal(-17f, music);
    }

    [Fact]
    public void On_the_map_escape_closes_the_settings_window_without_asking_to_quit_and_the_sliders_keep_the_stored_volume()
    {
        var meta = Meta;
        // Set before the window opens: if showing the sliders wrote their own value back, the -12
        // would be lost by the check below.
        meta.ReplaceMusicVolume(-12f);
        _boot.Host.Step(BootWorld.Frame);
        Tap("SettingsButton");
        Settle();
        var settings = WindowNamed(UiSceneBuilder.SettingsWindowName);
        Assert.True(settings.IsOpened);
        Assert.False(Find("TopBar").GetComponent<TopBarVisibilityController>()!.IsShown);
        Assert.Equal(-12f, meta.musicVolume.value);

        PressEscape();
        Settle();

        Assert.False(settings.IsOpened);
        // An empty stack shows that this Escape was used up by the window. The next one finds no
        // window open and puts a single question on the stack.
        Assert.Empty(Core.Resolve<ModalService>().Stack);
        Assert.True(Find("TopBar").GetComponent<TopBarVisibilityController>()!.IsShown);
        PressEscape();
        Assert.Single(Core.Resolve<ModalService>().Stack);
    }

    [Fact]
    public void The_end_window_opens_once_a_fifth_of_a_second_after_game_over_even_after_an_earlier_stay_left_without_one()
    {
        // The first stay ends through the pause window and never reaches game over. Whatever it
        // leaves behind must not open the end window a second time in the next stay.
        EnterLevel();
        Tap("PauseButton");
        Settle();
        Tap("Map");
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "went back to the map from the pause window");
        Assert.Equal(1f, _boot.World.Time.TimeScale);
        EnterLevel();
        var window = EndWindow;
        var opens = 0;
        // Counts from before the success is forced, and the extra second run after the opening
        // gives a late duplicate time to show up.
        window.opened.Add(() => opens++);

        Assert.True(DeveloperConsole.Of(_boot.World).Execute("ForceSuccess").Succeeded);
        var gameOverAt = _boot.World.Time.Time;
        RunUntil(() => window.IsOpened, "opened the end window");
        var delay = _boot.World.Time.Time - gameOverAt;
        _boot.Host.RunFor(1f, BootWorld.Frame);

        // The clock moves in whole frames, so the opening may be seen up to three frames after the
        // 0.2 seconds, but not before.
        Assert.InRange(delay, 0.2f, 0.2f + (3 * BootWorld.Frame));
        Assert.Equal(1, opens);
        Assert.True(Find("SuccessPanel").GetComponent<CanvasGroup>()!.Alpha > 0f);
        Tap("MapButton");
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "came back to the main menu");
    }

    [Fact]
    public void The_menu_music_starts_on_the_map_and_the_arena_music_in_a_level_with_the_stored_settings_on_the_mixer()
    {
        Assert.Contains(_boot.Log.Lines, line => line.Contains("Music 'menuMusic' starts.", StringComparison.Ordinal));
        var mixer = Core.Resolve<Orvex.Engine.Audio.AudioMixer>();
        // The return value is checked as well, because 0 alone could also come from a parameter
        // the mixer does not have.
        Assert.True(mixer.GetFloat(Orvex.Engine.Audio.AudioMixer.MusicVolume, out var music));
        Assert.Equal(0f, music);

        EnterLevel();
        _boot.Host.RunFor(1.2f, BootWorld.Frame);

        Assert.Contains(_boot.Log.Lines, line => line.Contains("Music 'arenaMusic' starts.", StringComparison.Ordinal));
        var controllers = new List<MusicController>();
        _boot.World.Scenes.FindObjectsOfType(controllers);
        // The menu controller must have let go of its sound by now, not just turned it down.
        // Single also fails if a clip has two controllers.
        Assert.Null(controllers.Single(c => c.musicClip!.Name == GameSounds.MenuMusic).Sound);
        Assert.True(controllers.Single(c => c.musicClip!.Name == GameSounds.ArenaMusic).Sound!.IsPlaying);
    }

    [Fact]
    public void The_core_scene_tells_the_analytics_of_pause_and_focus()
    {
        var events = _boot.World.Scenes.FindObjectOfType<AnalyticsApplicationEvents>();

        Assert.NotNull(events);
        Assert.Same(_boot.World.Scenes.GetSceneByName(GameScenes.Core), events!.GameObject.Scene);
        _boot.World.Application.RaisePause(true);
        _boot.World.Application.RaisePause(false);
        // Pausing and resuming have no result to read here; what is checked is that handling them
        // logs no problem.
        Assert.Empty(_boot.Problems());
    }
}
