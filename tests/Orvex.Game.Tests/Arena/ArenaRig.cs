using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Arena;

/// <summary>
/// The arena flow on the flow rig: a configuration of a title scene "Title", zone 0 with map "Map0" and levels
/// "L0", "L1", "L2", and zone 1 with map "Map1" and level "M0"; each scene holds one object named after it. The
/// curtain is played by the test: <see cref="CloseCurtain"/> sets ArenaLoad as the closed curtain does.
/// </summary>
internal sealed class ArenaRig : IDisposable
{
    private readonly List<string> _journal = new();

    public ArenaRig(Action<ArenasGameModeConfig>? shape = null)
    {
        Config = new ArenasGameModeConfig { titleSceen = Arena("Title") };
        var mode = new GameModeZone { gameMode = GameMode.Default };
        mode.zones.Add(Zone("Map0", "L0", "L1", "L2"));
        mode.zones.Add(Zone("Map1", "M0"));
        Config.gameModeZones.Add(mode);
        shape?.Invoke(Config);

        foreach (var name in new[] { "Title", "Map0", "L0", "L1", "L2", "Map1", "M0" })
        {
            World.Scenes.Register(name, scene => scene.CreateGameObject(scene.Name));
        }

        World.Scenes.SceneLoaded += scene => _journal.Add("loaded " + scene.Name);
        World.Scenes.SceneUnloaded += scene => _journal.Add("unloaded " + scene.Name);
        Flow.Container.BindInstance(Config);
        Flow.Container.Bind<ArenaService>().AsSingle();
        Flow.Container.Bind<ArenaConsoleCommands>().AsSingle();
        Flow.Steps.Add(new ArenaSystems(Flow.Contexts));
        Flow.Steps.Add(StateWatch = new StateWatchSystem(Flow.Contexts));
        Flow.Start();
    }

    public FlowRig Flow { get; } = new();

    public Orvex.Engine.World World => Flow.World;

    public MetaContext Meta => Flow.Meta;

    public ArenasGameModeConfig Config { get; }

    public ArenaService Service => Flow.Container.Resolve<ArenaService>();

    public GameStateService States => Flow.GameState;

    public StateWatchSystem StateWatch { get; }

    /// <summary>Scene loads and unloads in order.</summary>
    public IReadOnlyList<string> Journal => _journal;

    public static ArenaConfig Arena(string name) => new() { sceneName = name };

    public static ZoneConfig Zone(string map, params string[] arenas)
    {
        var zone = new ZoneConfig { sagaMap = Arena(map) };
        foreach (var arena in arenas)
        {
            zone.arenas.Add(Arena(arena));
        }

        return zone;
    }

    public void SetDefaultMode() => Meta.ReplaceGameMode(GameMode.Default, GameMode.Default);

    /// <summary>A request on the road, as the game-state request system hands it over.</summary>
    public void Request(GameState state) => Service.HandleGameStateRequestChange(state);

    public void CloseCurtain() => Meta.isArenaLoad = true;

    /// <summary>Requests the state, closes the curtain after one step and runs until the state is set.</summary>
    public void Travel(GameState state)
    {
        Request(state);
        Flow.Step();
        CloseCurtain();
        Assert.True(Flow.Host.RunUntil(() => States.CurrentState == state && !Meta.hasArenaLoading, 5f, FlowRig.FixedStep), $"never reached {state}");
    }

    public bool IsLoaded(string scene) => World.Scenes.GetSceneByName(scene) is not null;

    public void Dispose() => Flow.Dispose();
}

/// <summary>Writes down the game state at the end of each fixed step's execute phase.</summary>
internal sealed class StateWatchSystem : IExecuteSystem
{
    private readonly Contexts _contexts;

    public StateWatchSystem(Contexts contexts) => _contexts = contexts;

    public List<GameState> States { get; } = new();

    public void Execute() => States.Add(_contexts.meta.hasGameState ? _contexts.meta.gameState.current : GameState.None);
}
