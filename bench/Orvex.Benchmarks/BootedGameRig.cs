using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Input;

namespace Orvex.Benchmarks;

/// <summary>
/// The real game booted headless in a world of its own, with a temporary data folder and no log sinks, driven frame
/// by frame to the title screen, the zone map or an arena.
/// </summary>
public sealed class BootedGameRig : IDisposable
{
    public const float Frame = 1f / 60f;
    private const float Timeout = 60f;

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "orvex-bench-" + Guid.NewGuid().ToString("N"));

    public BootedGameRig()
    {
        Directory.CreateDirectory(dataDirectory);
        Contexts.sharedInstance = null;
        Host = new HeadlessHost(new WorldOptions
        {
            // ORVEX_BENCH_LOG=1 shows the game's log, to see why a scene does not come.
            LogSinks = Environment.GetEnvironmentVariable("ORVEX_BENCH_LOG") == "1" ? [new ConsoleLogSink()] : Array.Empty<ILogSink>(),
            DataDirectory = dataDirectory,
            RandomSeed = 1,
        });

        // Both real hosts install an input snapshot before the first frame; nothing is ever pressed on it here.
        InputSnapshot.Of(World);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    /// <summary>Nothing covers the screen: no curtain, no loading screen, no arena on its way.</summary>
    private bool Settled =>
        World.Scenes.FindObjectOfType<BootLoadingScreenView>() is null
        && World.Scenes.FindObjectOfType<ArenaTransitionEffect>() is not { IsPlaying: true }
        && !Meta.isLoadingScreenVisible
        && !Meta.hasArenaLoading;

    /// <summary>Boots the game and runs until the title screen shows with the boot loading screen gone.</summary>
    public void BootToTitle()
    {
        World.Scenes.LoadSceneAsync(GameBoot.Register(World));
        RunUntil(() => State == GameState.TitleScreen && Settled, "the title screen");
    }

    /// <summary>From the title screen into the main menu, the way its button asks for it.</summary>
    public void EnterMainMenu()
    {
        var buttons = new List<GameStateButton>();
        World.Scenes.FindObjectsOfType(buttons);
        var start = buttons.Find(button => button.dstState == GameState.MainMenu) ?? throw new InvalidOperationException("The title screen has no button to the main menu.");
        start.SetState();
        RunUntil(() => State == GameState.MainMenu && Settled && World.Scenes.GetSceneByName("Zone01Map") is not null, "the zone map");
    }

    /// <summary>From the zone map into its second level, the way the level's button asks for it.</summary>
    public void EnterArena() => EnterLevel(1);

    /// <summary>From the zone map into a level (0 to 4), the way its button asks for it, until it plays uncovered.</summary>
    public void EnterLevel(int level)
    {
        PressLevelButton(level);
        string arena = ArenaOf(level);
        RunUntil(() => State == GameState.Gameplay && Settled && World.Scenes.GetSceneByName(arena) is not null, "gameplay in " + arena);
    }

    /// <summary>The level's button pressed on the zone map: the state change it asks for is carried out from the next frame.</summary>
    public void PressLevelButton(int level) => LevelButton(level).SetState();

    /// <summary>Runs frames until the game state is gameplay (the curtain may still be opening).</summary>
    public void RunUntilGameplay() => RunUntil(() => State == GameState.Gameplay, "gameplay");

    /// <summary>From an arena back to the zone map, as the pause window's map button asks for it.</summary>
    public void BackToMap()
    {
        var states = SceneContainers.Of(World, GameScenes.Core)!.Resolve<GameStateService>();
        states.RequestStateChange(GameState.MainMenu);
        int frames = 0;
        RunUntil(() =>
        {
            if (++frames % 120 == 0 && State == GameState.Gameplay)
            {
                World.Log.Warning($"Still in {State} {frames} frames after asking for the map; asking again.");
                states.RequestStateChange(GameState.MainMenu);
            }

            return State == GameState.MainMenu && Settled && World.Scenes.GetSceneByName("Zone01Map") is not null;
        }, "the zone map again");
    }

    public static string ArenaOf(int level) => $"Arena{level + 1:00}";

    public void Warm(int frames = 300) => Host.RunFrames(frames, Frame);

    public void Step() => World.Loop.RunFrame(Frame, Frame);

    public void Dispose()
    {
        Contexts.sharedInstance = null;
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private AreaButtonBehaviour LevelButton(int level)
    {
        var buttons = new List<AreaButtonBehaviour>();
        World.Scenes.FindObjectsOfType(buttons);
        return buttons.Find(button => button.level == level) ?? throw new InvalidOperationException($"The zone map has no button for level {level}.");
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        if (!Host.RunUntil(condition, Timeout, Frame))
        {
            throw new InvalidOperationException($"The game never reached {what} (state {State}).");
        }
    }
}
