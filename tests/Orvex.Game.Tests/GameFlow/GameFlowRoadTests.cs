/*
 * Plays whole trips through the game flow, from title to menu to level to game over, with the real
 * systems running together instead of one at a time. The constructor builds a small arena
 * configuration, registers an empty scene for each name, adds the systems to the rig in their
 * running order and starts it, then builds the curtain. Tests move about with Travel, which
 * requests a state and runs frames until the trip has fully settled. Game over is then forced or
 * requested, and the tests compare saves, unlocked level, queued actions and curtain before and
 * after single steps.
 */
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.GameFlow;

/// <summary>Writes down the game state at the end of each physics step's execute phase.</summary>
internal sealed class StateTrail : IExecuteSystem
{
    private readonly Contexts _contexts;

    public StateTrail(Contexts contexts) => _contexts = contexts;

    public List<GameState> States { get; } = new();

    /// <summary>
    /// A step without a state is written down as None, so the list holds one entry per step and can
    /// be counted in steps.
    /// </summary>
    public void Execute() => States.Add(_contexts.meta.hasGameState ? _contexts.meta.gameState.current : GameState.None);
}

/// <summary>
/// The game flow's road with the real systems in the fixed-step order (game state, mode, options, arena, save, action
/// queues) and the real loading curtain, over a title scene, one zone map and three levels.
/// </summary>
public sealed class GameFlowRoadTests : IDisposable
{
    private readonly FlowRig _rig = new();
    private readonly StateTrail _trail;
    private readonly ArenaTransitionEffect _curtain;
    private readonly ActionJournal _actions = new();
    /// <summary>
    /// Raised by the storage's Saving callback, so it counts saves of the whole storage and not
    /// single keys.
    /// </summary>
    private int _saves;

    public GameFlowRoadTests()
    {
        var config = new ArenasGameModeConfig { titleSceen = new ArenaConfig { sceneName = "Title" } };
        var zone = new ZoneConfig { sagaMap = new ArenaConfig { sceneName = "Map0" } };
        foreach (var level in new[] { "L0", "L1", "L2" })
        {
            zone.arenas.Add(new ArenaConfig { sceneName = level });
        }

        var mode = new GameModeZone { gameMode = GameMode.Default };
        mode.zones.Add(zone);
        config.gameModeZones.Add(mode);
        foreach (var name in new[] { "Title", "Map0", "L0", "L1", "L2" })
        {
            // Each scene gets one object bearing the scene's name, enough for a load to have
            // content.
            _rig.World.Scenes.Register(name, scene => scene.CreateGameObject(scene.Name));
        }

        // Bindings and systems must be in place before Start, which injects and initializes
        // whatever the steps hold at that moment.
        _rig.Container.BindInstance(config);
        _rig.Container.Bind<ArenaService>().AsSingle();
        _rig.Steps.Add(new GameStateSystem(_rig.Contexts));
        _rig.Steps.Add(new GameModeSystem(_rig.Contexts));
        _rig.Steps.Add(new GameOptionsSystem(_rig.Contexts));
        _rig.Steps.Add(new ArenaSystems(_rig.Contexts));
        _rig.Steps.Add(new SaveSystem(_rig.Contexts));
        _rig.Steps.Add(new ActionQueueSystem(_rig.Contexts));
        // Added after the six real systems, so it records the state they leave behind in that
        // step.
        _rig.Steps.Add(_trail = new StateTrail(_rig.Contexts));
        _rig.Start();

        var core = _rig.World.Scenes.CreateScene("Core");
        var curtain = LoadingCurtainBuilder.Build(core, new LoadingCurtainScene());
        curtain.SetActive(true);
        _rig.Container.InjectGameObject(curtain);
        _curtain = curtain.GetComponent<ArenaTransitionEffect>()!;
        _rig.Storage.Saving.Add(() => _saves++);
    }

    public void Dispose() => _rig.Dispose();

    private GameStateService States => _rig.GameState;

    /// <summary>
    /// Reads the progress of zone 0 in the default mode, the only zone configured here; it starts
    /// at 0.
    /// </summary>
    private int MaxUnlocked => _rig.Container.Resolve<ArenaService>().GetZoneEntity(0, GameMode.Default)!.maxUnlockedLevel.number;

    /// <summary>Requests the state and runs until it is set and the curtain is open again.</summary>
    private void Travel(GameState state)
    {
        States.RequestStateChange(state);
        // The state alone is not enough: it can already be set while the curtain still plays or
        // the loading screen shows, and the next request would then overlap this trip.
        var arrived = _rig.Host.RunUntil(
            () => States.CurrentState == state && !_curtain.IsPlaying && !_rig.Meta.isLoadingScreenVisible,
            10f,
            FlowRig.FixedStep);
        Assert.True(arrived, $"never reached {state}; at {States.CurrentState}");
    }

    /// <summary>What the end screen does when gameplay starts: a short delay, then the end window, on game over.</summary>
    private void QueueEndScreen(string stay)
    {
        // The delay stays open until the test completes it, and its higher priority puts it first,
        // so the window can't start before Complete is called.
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Action(stay + " delay"), PriorityQueue.HighPriority);
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Instant(stay + " window"), PriorityQueue.VeryLowPriority);
    }

    [Fact]
    public void A_won_level_saves_once_unlocks_the_next_level_in_the_step_after_game_over_and_runs_its_end_screen()
    {
        Travel(GameState.TitleScreen);
        Travel(GameState.MainMenu);
        // Levels count from 0, so 2 picks the third arena, L2.
        _rig.Meta.ReplaceCurrentLevel(2);
        // Drops the steps of the earlier trips, so the PreGameplay count below covers only the
        // trip into the level.
        _trail.States.Clear();
        Travel(GameState.Gameplay);

        Assert.Equal(1, _trail.States.Count(s => s == GameState.PreGameplay));
        Assert.Equal(GameState.PreGameplay, States.PreviousState);
        Assert.Same(_rig.World.Scenes.GetSceneByName("L2"), _rig.World.Scenes.ActiveScene);
        QueueEndScreen("first");

        // The state changes at once, but saving and unlocking are the systems' work, so both
        // counters still read 0 until the next step.
        States.ForceLevelSuccess();
        Assert.Equal((0, 0), (_saves, MaxUnlocked));
        _rig.Step();

        Assert.Equal((1, 1), (_saves, MaxUnlocked));
        Assert.Equal(GameResult.Success, States.CurrentGameResult);
        Assert.Equal(new[] { "first delay" }, _actions.Started);
        _actions.Complete("first delay");
        _rig.Step();
        Assert.Equal(new[] { "first delay", "first window" }, _actions.Started);

        // Ten further steps in game over show that neither the save nor the unlock repeats while
        // the state stays.
        _rig.Run(10);
        Assert.Equal((1, 1), (_saves, MaxUnlocked));
        Assert.Contains("Game state: GameOver", _rig.Log.Lines);
    }

    /// <summary>
    /// Three games are played: a failure, one left for the menu, and a success. Two of them reach
    /// game over, hence two saves, and one is won, hence one unlock. The abandoned game's actions
    /// must be gone by the third game over, or they would show up in the started list.
    /// </summary>
    [Fact]
    public void The_next_game_starts_without_the_last_result_and_its_game_over_runs_only_its_own_end_screen()
    {
        Travel(GameState.MainMenu);
        Travel(GameState.Gameplay);
        QueueEndScreen("first");
        States.ForceLevelFailure();
        _rig.Step();
        _actions.Complete("first delay");
        _rig.Run(2);

        Travel(GameState.MainMenu);
        Travel(GameState.Gameplay);
        Assert.Equal(GameResult.None, States.CurrentGameResult);
        QueueEndScreen("abandoned");
        Travel(GameState.MainMenu);
        Travel(GameState.Gameplay);
        QueueEndScreen("third");
        States.ForceLevelSuccess();
        _rig.Step();
        _actions.Complete("third delay");
        _rig.Run(3);

        Assert.Equal(new[] { "first delay", "first window", "third delay", "third window" }, _actions.Started);
        Assert.Equal(1, MaxUnlocked);
        Assert.Equal(2, _saves);
    }

    [Fact]
    public void A_requested_game_over_is_set_directly_and_leaves_the_curtain_and_the_arena_alone()
    {
        Travel(GameState.MainMenu);
        Travel(GameState.Gameplay);

        States.RequestStateChange(GameState.GameOver);
        _rig.Step();

        Assert.Equal(GameState.GameOver, States.CurrentState);
        // The arena road still holds Gameplay, the last state that went through it, because a game
        // over request bypasses it.
        Assert.Equal(GameState.Gameplay, _rig.Meta.arenaGameState.value);
        Assert.False(_curtain.IsPlaying);
        Assert.Equal(1, _saves);
    }
}
