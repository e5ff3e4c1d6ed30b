/*
 * Boots the game in a headless world and drives it with pointer taps and key presses spread over
 * frames. The constructor returns only when the title screen is open, and EnterMainMenu takes a
 * test on from there. Waiting means polling the game state and the curtain up to a limit, while
 * services are looked up through the core scene's container. Each test also checks that the boot
 * world reports no problems.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.Core;

/// <summary>The real game, headless: the shared services reach every scene that needs them, and the main menu's back key asks to quit.</summary>
[Collection(BootCollection.Name)]
public sealed class GameWiringTests : IDisposable
{
    private readonly BootWorld _boot = new();
    private readonly UiSystem _ui;

    public GameWiringTests()
    {
        _ui = _boot.World.Ui();
        // Tap writes pointers straight into the UI system, so the UI must not take them from the
        // input snapshot, which PressEscape uses for keys.
        _ui.FollowsInputSnapshot = false;
        // This size makes (640, 360), where EnterMainMenu taps, the centre of the screen.
        _ui.Screen.Set(1280, 720);
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        RunUntil(() => State == GameState.TitleScreen && CurtainOpen, "reached the open title screen");
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Reads static contexts shared by the whole process. xUnit does not run classes of one
    /// collection in parallel, so the tests in the boot collection do not use them at the same
    /// time.
    /// </summary>
    private MetaContext Meta => Contexts.sharedInstance.meta;

    /// <summary>
    /// Falls back to None while no game state exists, so it can be polled from the first frame of
    /// the boot.
    /// </summary>
    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    /// <summary>
    /// A state change alone does not mean the screen can be used, so this also asks that no
    /// transition, loading screen or arena load is under way. A curtain not yet found counts as
    /// closed.
    /// </summary>
    private bool CurtainOpen
    {
        get
        {
            var curtain = _boot.World.Scenes.FindObjectOfType<ArenaTransitionEffect>();
            return curtain is not null && !curtain.IsPlaying && !Meta.isLoadingScreenVisible && !Meta.hasArenaLoading;
        }
    }

    /// <summary>
    /// Usable only once the core scene has its container; the tests read it after the constructor's
    /// wait.
    /// </summary>
    private DiContainer Core => SceneContainers.Of(_boot.World, GameScenes.Core)!;

    private ModalService Modals => Core.Resolve<ModalService>();

    /// <summary>
    /// Steps the host until the condition holds or the limit of 20 is used up. A failure prints the
    /// log lines too, since the condition alone would not tell where the game got stuck.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 20f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    private void EnterMainMenu()
    {
        Tap(new Vector2(640f, 360f));
        RunUntil(() => State == GameState.MainMenu && CurtainOpen, "reached the open main menu");
    }

    /// <summary>
    /// Press and release each get a frame of their own; set within one frame, the press would be
    /// overwritten before the UI could see it.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _ui.Pointers.Set(0, at, true);
        _boot.Host.Step(BootWorld.Frame);
        _ui.Pointers.Set(0, at, false);
        _boot.Host.Step(BootWorld.Frame);
    }

    /// <summary>
    /// Opens a new input frame before each key change, so press and release are seen separately.
    /// The key ends up released, which lets the next call count as a fresh press.
    /// </summary>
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
    /// Refreshes the UI first so that the rectangle is current. A rectangle at (100, 40) sized 200
    /// by 60 gives (200, 70).
    /// </summary>
    private Vector2 CentreOf(GameObject gameObject)
    {
        _ui.Refresh();
        var rect = RectTransform.Of(gameObject).WorldRect;
        return new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
    }

    /// <summary>
    /// Looks the label up anew on each call and fails if the scene has no MapCanvas root or more
    /// than one. The LocalizeLabel check makes sure that the text is not just a fixed string.
    /// </summary>
    private Text LevelLabel(int level)
    {
        var roots = new List<GameObject>();
        _boot.World.Scenes.GetSceneByName("Zone01Map")!.GetRootGameObjects(roots);
        var button = roots.Single(root => root.Name == "MapCanvas").Transform.Find("Backdrop/Strip/MainPanel/Level" + level)!;
        var label = button.Find("Label")!;
        Assert.NotNull(label.GameObject.GetComponent<LocalizeLabel>());
        return label.GameObject.GetComponent<Text>()!;
    }

    [Fact]
    public void The_shared_services_resolve_from_the_core_container_and_the_boot_logs_no_problem()
    {
        Assert.Empty(_boot.Problems());
        var core = Core;
        Assert.NotNull(core.Resolve<LocalizationService>());
        Assert.IsType<ModalService>(core.Resolve<ModalService>());
        Assert.IsType<ObjectPoolManager>(core.Resolve<IObjectPoolService>());
        // The same interface is bound twice: without an id it gives the general pool manager, with
        // this id the world UI pool.
        Assert.IsType<WorldUIPoolService>(core.ResolveId<IObjectPoolService>(ObjectPoolInstaller.WorldUIId));
        Assert.NotNull(core.Resolve<TimerService>());
        Assert.NotNull(core.Resolve<PauseService>());
        Assert.NotNull(Orvex.Engine.DevConsole.DeveloperConsole.Of(_boot.World).Find("ResetGame"));
        Assert.Same(PlatformLocale.Instance, core.Resolve<ISystemLocale>());
        Assert.Same(SystemDeviceClock.Instance, core.Resolve<IDeviceClock>());

        Assert.Same(DesktopUrlLauncher.Instance, _boot.World.Services.Get<IUrlLauncher>());
        Assert.Equal(GamePlatform.Desktop, RunningPlatform.Of(_boot.World));

        var project = _boot.World.Scenes.GetSceneByName(GameProjectContext.SceneName);
        Assert.Same(project, Orvex.Common.Timer.Instance.GameObject.Scene);
        Assert.Same(project, AsyncHelper.Instance.GameObject.Scene);
        var pools = (ObjectPoolManager)core.Resolve<IObjectPoolService>();
        Assert.Empty(pools.Pools);
        Assert.NotNull(Modals.Window);
        Assert.False(Modals.Window.IsShown);
    }

    [Fact]
    public void The_main_menu_level_labels_are_localized_and_follow_the_language()
    {
        EnterMainMenu();
        Assert.Equal("LEVEL 1", LevelLabel(1).Value);
        Assert.Equal("LEVEL 2", LevelLabel(2).Value);

        Core.Resolve<LocalizationService>().CurrentLanguage = Language.PL;

        // No frame is stepped after the language change, so the label has to be updated by the
        // time the setter returns.
        Assert.Equal("POZIOM 1", LevelLabel(1).Value);
        Assert.Empty(_boot.Problems());
    }

    [Fact]
    public void Escape_in_the_main_menu_opens_one_quit_dialog_whose_no_closes_it_and_whose_yes_quits()
    {
        PressEscape();
        Assert.Empty(Modals.Stack); // the title screen has no back key

        EnterMainMenu();
        PressEscape();
        var dialog = Assert.Single(Modals.Stack);
        Assert.Equal(("QUIT?", "DO YOU WANT TO QUIT GAME?"), (dialog.Header, dialog.ContentBottom));
        Assert.NotNull(Modals.Window);
        Assert.True(Modals.Window.IsShown);
        Assert.Equal("QUIT?", Modals.Window.headerText.Value);

        PressEscape(); // the dialog's back button answers "NO"
        Assert.Empty(Modals.Stack);
        Assert.False(Modals.Window.IsShown);
        Assert.False(_boot.World.Application.QuitRequested);

        PressEscape();
        PressEscape();
        Assert.Empty(Modals.Stack); // asked again, answered again: never two at once

        PressEscape();
        Assert.Single(Modals.Stack);
        // Only a visible button counts, and Single fails if there is no visible "YES" or more than
        // one.
        var yes = Modals.Window.Buttons.Single(b => b.gameObject.ActiveInHierarchy && b.text.Value == "YES");
        Tap(CentreOf(yes.gameObject));
        Assert.True(_boot.World.Application.QuitRequested);
        Assert.Empty(Modals.Stack);
        // Answering "YES" only raises the quit request; the game stays in the main menu state.
        Assert.Equal(GameState.MainMenu, State);
        Assert.Empty(_boot.Problems());
    }
}
