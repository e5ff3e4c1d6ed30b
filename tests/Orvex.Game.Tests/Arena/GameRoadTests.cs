/*
 * Plays one long trip through the booted game with taps on the UI: title, map, second level, a
 * forced win and the map again. Tap and CentreOf stand in for the player's finger, and RunUntil
 * steps the host until a state is reached with the curtain open. During the trip into the level, a
 * recorder object notes the game state on each fixed step, and flags gather what holds only for a
 * moment. The stages build on each other, so their order can't be changed.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Scenes;
using Orvex.Engine.Storage;
using Orvex.Engine.Ui;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Arena;

/// <summary>The real game, headless: from boot through the title and the map into a level and back to the map.</summary>
[Collection(BootCollection.Name)]
public sealed class GameRoadTests : IDisposable
{
    private readonly BootWorld _boot = new();
    private readonly UiSystem _ui;
    private readonly List<(long Step, GameState State)> _steps = new();

    public GameRoadTests()
    {
        _ui = _boot.World.Ui();
        // Tap writes the pointers by hand, so the UI must not take them from the input snapshot;
        // the fixed screen size makes (640, 360) its centre.
        _ui.FollowsInputSnapshot = false;
        _ui.Screen.Set(1280, 720);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    /// <summary>
    /// Null until the curtain exists. The waits test State first, and the short circuit keeps them
    /// from reading the curtain too early in the boot.
    /// </summary>
    private ArenaTransitionEffect Curtain => _boot.World.Scenes.FindObjectOfType<ArenaTransitionEffect>()!;

    /// <summary>
    /// A state can be reached while the curtain still covers the screen, so a tap has to wait for
    /// all three of these to clear.
    /// </summary>
    private bool CurtainOpen => !Curtain.IsPlaying && !Meta.isLoadingScreenVisible && !Meta.hasArenaLoading;

    public void Dispose() => _boot.Dispose();

    private void RunUntil(Func<bool> condition, string what) => Assert.True(_boot.Host.RunUntil(condition, 20f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    /// <summary>
    /// Press and release fall in separate frames, so that the UI sees the pointer down before it
    /// sees it up; each tap therefore moves the game on by two frames.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _ui.Pointers.Set(0, at, true);
        _boot.Host.Step(BootWorld.Frame);
        _ui.Pointers.Set(0, at, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// Returns the centre of the first match under the scene's roots, so a repeated name gives
    /// whichever comes first. A missing object throws, as does a scene that isn't loaded.
    /// </summary>
    private Vector2 CentreOf(string sceneName, string objectName)
    {
        var scene = _boot.World.Scenes.GetSceneByName(sceneName)!;
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            var rects = new List<RectTransform>();
            root.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                if (rect.Name == objectName)
                {
                    _ui.Refresh();
                    var world = rect.WorldRect;
                    return new Vector2(world.X + (world.Width / 2f), world.Y + (world.Height / 2f));
                }
            }
        }

        throw new InvalidOperationException($"No {objectName} in {sceneName}.");
    }

    [Fact]
    public void Boot_title_map_level_two_forced_success_and_back_to_the_map()
    {
        RunUntil(() => State == GameState.TitleScreen && CurtainOpen, "reached the open title screen");
        Assert.Same(_boot.World.Scenes.GetSceneByName("TitleScreen"), _boot.World.Scenes.ActiveScene);

        Tap(new Vector2(640f, 360f));
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "reached the open main menu");
        Assert.Null(_boot.World.Scenes.GetSceneByName("TitleScreen"));

        var game = Contexts.sharedInstance.game;
        // An entity made on the map to show that the trip into the level destroys what was there
        // before; the flag, once set, stays set.
        var leftover = game.CreateEntity();
        var leftoverDestroyed = false;
        game.OnEntityDestroyed += (_, entity) => leftoverDestroyed |= ReferenceEquals(entity, leftover);
        var curtainClosed = false;
        var mapGoneWhileClosed = false;
        // The recorder lives in the core scene because the map is unloaded on the way, and would
        // take the recorder with it.
        var recorder = _boot.World.Scenes.GetSceneByName(GameScenes.Core)!.CreateGameObject("StepRecorder").AddComponent<StepRecorder>();
        long step = 0;
        recorder.Record = () => _steps.Add((++step, State));
        Tap(CentreOf("Zone01Map", "Level2"));
        // The button "Level2" selects number 1, as levels count from zero.
        Assert.Equal(1, Meta.currentLevel.number);
        RunUntil(() =>
        {
            // The condition is run again and again, so these flags keep what was true at some
            // moment during the wait; by its end the curtain is open again.
            curtainClosed |= Curtain.IsClosed;
            mapGoneWhileClosed |= Curtain.IsClosed && _boot.World.Scenes.GetSceneByName("Zone01Map") is null;
            return State == GameState.Gameplay && CurtainOpen;
        }, "reached open gameplay");

        Assert.True(curtainClosed);
        Assert.True(mapGoneWhileClosed);
        Assert.True(leftoverDestroyed);
        var arena = _boot.World.Scenes.GetSceneByName("Arena02");
        Assert.NotNull(arena);
        Assert.Same(arena, _boot.World.Scenes.ActiveScene);
        Assert.Same(arena, Meta.activeScene.scene);
        // One entry of PreGameplay followed directly by Gameplay means that the state lasts a
        // single fixed step.
        Assert.Single(_steps, s => s.State == GameState.PreGameplay);
        var pre = _steps.FindIndex(s => s.State == GameState.PreGameplay);
        Assert.Equal(GameState.Gameplay, _steps[pre + 1].State);
        Assert.Equal(_steps[pre].Step + 1, _steps[pre + 1].Step);

        // The entity is kept so that the same one can be read after the win, when its number must
        // have gone from 0 to 1.
        var zone = Meta.GetGroup(MetaMatcher.MaxUnlockedLevel).GetEntities()[0];
        Assert.Equal(0, zone.maxUnlockedLevel.number);
        Assert.True(DeveloperConsole.Of(_boot.World).Execute("ForceSuccess").Succeeded);
        // The state and the result change within the command itself, while the unlock is read only
        // after two more frames.
        Assert.Equal(GameState.GameOver, State);
        Assert.Equal(GameResult.Success, Meta.gameResult.value);
        _boot.Host.Step(BootWorld.Frame);
        _boot.Host.Step(BootWorld.Frame);
        Assert.Equal(1, zone.maxUnlockedLevel.number);
        Assert.True(_boot.World.Preferences().HasKey("__objects"));

        // The end window opens a moment after game over and springs in; its button is tapped once it stands still.
        var endWindow = _boot.World.Scenes.FindObjectOfType<EndGameScreenWidget>()!.GetComponent<Window>()!;
        RunUntil(() => endWindow.IsOpened && !endWindow.GetComponent<WindowAnimation>()!.IsOpening, "opened the end window");
        Tap(CentreOf("Arena02", "MapButton"));
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "came back to the main menu");
        Assert.Null(_boot.World.Scenes.GetSceneByName("Arena02"));
        Assert.NotNull(_boot.World.Scenes.GetSceneByName("Zone01Map"));
        // Lines with "Load arena" are allowed; any other reported problem on the whole trip fails
        // the test.
        Assert.Empty(_boot.Problems().FindAll(line => !line.Contains("Load arena", StringComparison.Ordinal)));
    }

    private sealed class StepRecorder : Behaviour
    {
        /// <summary>
        /// The component is added before its action is assigned, so an empty default keeps
        /// FixedUpdate callable.
        /// </summary>
        public Action Record = () => { };

        protected override void FixedUpdate() => Record();
    }
}
