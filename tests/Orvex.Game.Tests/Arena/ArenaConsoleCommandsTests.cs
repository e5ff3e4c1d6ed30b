/*
 * Drives the arena console commands by typing lines into the developer console and watching
 * scenes, game state and progress. The constructor resolves the command object and sets the
 * default mode before any line is run. Execute hands the line to the main thread, and a load then
 * needs further flow steps to finish, whereas refusals, progress changes and forced outcomes can
 * be read straight away. The rig's journal of loaded and unloaded scenes shows whether a refused
 * command had any effect.
 */
using Orvex.Engine.DevConsole;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Arena;

public sealed class ArenaConsoleCommandsTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public ArenaConsoleCommandsTests()
    {
        // The result is not kept; resolving creates the object so that its commands exist before
        // the first line is typed.
        _rig.Flow.Container.Resolve<ArenaConsoleCommands>();
        _rig.SetDefaultMode();
    }

    private DeveloperConsole Console => DeveloperConsole.Of(_rig.World);

    public void Dispose() => _rig.Dispose();

    private string LastOutput() => Console.Output[Console.Output.Count - 1].Text;

    /// <summary>Types a line into the console the way the game does: on the main thread, inside the loop's context.</summary>
    private ConsoleResult Execute(string line) => _rig.Flow.Host.OnMainThread(() => Console.Execute(line));

    [Fact]
    public void LoadLevel_during_gameplay_loads_the_other_arena_without_the_curtain_and_reenters_gameplay()
    {
        _rig.Travel(GameState.Gameplay);
        // Drops the states recorded on the way into gameplay, so a PreGameplay found below belongs
        // to the console load.
        _rig.StateWatch.States.Clear();

        Assert.True(Execute("LoadLevel 0 2 Default").Succeeded);
        // The state is already Gameplay when the command is typed, so the wait also needs the new
        // scene and the end of loading. The test never closes the curtain, so the load can't be
        // waiting for it.
        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.IsLoaded("L2") && _rig.States.CurrentState == GameState.Gameplay && !_rig.Meta.hasArenaLoading, 5f, FlowRig.FixedStep));

        Assert.False(_rig.IsLoaded("L0"));
        Assert.Contains(GameState.PreGameplay, _rig.StateWatch.States);
        Assert.False(_rig.Meta.hasCurrentLevel);
    }

    /// <summary>
    /// Progress may run from -1, nothing unlocked, to one past the last level, which marks the last
    /// one as completed: a zone with the single level 0 accepts up to 1 and refuses 2. Title is a
    /// real scene but not an arena of the mode, so LoadArena does not find it.
    /// </summary>
    [Theory]
    [InlineData("LoadArena nosuch", "no arena of game mode Default has the scene 'nosuch'")]
    [InlineData("LoadArena Title", "no arena of game mode Default has the scene 'Title'")]
    [InlineData("LoadLevel -1 0 Default", "counted from 0")]
    [InlineData("LoadLevel 0 -2 Default", "counted from 0")]
    [InlineData("SetProgress 5 3 Default", "has no zone 5")]
    [InlineData("SetProgress 0 -2147483648 Default", "the highest unlocked level is -1 (none) to 3, not -2147483648")]
    [InlineData("SetProgress 0 99999 Default", "the highest unlocked level is -1 (none) to 3, not 99999")]
    [InlineData("SetProgress 1 2 Default", "has levels 0 to 0; the highest unlocked level is -1 (none) to 1, not 2")]
    public void A_command_that_cannot_be_carried_out_says_why_and_changes_nothing(string line, string message)
    {
        _rig.Travel(GameState.MainMenu);

        Execute(line);
        // Gives a wrongly accepted load time to show up in the journal, which must still hold just
        // the trip to the main menu.
        _rig.Flow.Run(20);

        Assert.Contains(message, LastOutput());
        Assert.Equal(new[] { "loaded Map0" }, _rig.Journal);
        Assert.True(_rig.Meta.isArenaLoaded);
        Assert.Equal(GameState.MainMenu, _rig.States.CurrentState);
    }

    [Fact]
    public void A_load_is_refused_while_another_runs()
    {
        _rig.Request(GameState.MainMenu);
        _rig.Flow.Step();
        _rig.CloseCurtain();

        // No step has run since the curtain closed, so this refusal comes before the service
        // starts loading; the second one below comes while it is loading.
        Execute("LoadArena L1");
        Assert.Contains("An arena is loading", LastOutput());
        _rig.Flow.Step();
        Assert.True(_rig.Service.IsLoading);
        Execute("LoadLevel 0 1 Default");
        Assert.Contains("An arena is loading", LastOutput());

        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.States.CurrentState == GameState.MainMenu, 5f, FlowRig.FixedStep));
        _rig.Flow.Run(10);
        Assert.Equal(new[] { "loaded Map0" }, _rig.Journal);
    }

    [Fact]
    public void LoadArena_finds_the_arena_by_scene_name_in_the_current_mode()
    {
        _rig.Travel(GameState.Gameplay);

        Execute("LoadArena M0");
        // As the game is already in gameplay, the state alone would not show that the load has
        // finished.
        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.IsLoaded("M0") && !_rig.Service.IsLoading && _rig.States.CurrentState == GameState.Gameplay, 5f, FlowRig.FixedStep));
        Assert.False(_rig.IsLoaded("L0"));
    }

    [Fact]
    public void A_state_requested_while_a_console_load_runs_waits_for_it_and_the_game_ends_in_one_arena_that_matches_its_state()
    {
        _rig.Travel(GameState.Gameplay);

        Execute("LoadLevel 0 2 Default");
        _rig.Flow.Step();
        // Makes sure that the request below really lands in the middle of the console load.
        Assert.True(_rig.Service.IsLoading);
        _rig.Request(GameState.MainMenu);
        _rig.Flow.Step();
        _rig.CloseCurtain();

        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.States.CurrentState == GameState.MainMenu && !_rig.Service.IsLoading, 5f, FlowRig.FixedStep));
        _rig.Flow.Run(10);

        // All the listed scenes are checked, so an arena left behind by either load would show up
        // beside Map0.
        var loaded = new[] { "Title", "Map0", "L0", "L1", "L2", "Map1", "M0" }.Where(_rig.IsLoaded).ToArray();
        Assert.Equal(new[] { "Map0" }, loaded);
        Assert.Equal("Map0", _rig.World.Scenes.ActiveScene?.Name);
        Assert.Equal("Map0", _rig.Meta.currentArena.arenaConfig.sceneName);
        Assert.Equal(GameState.MainMenu, _rig.States.CurrentState);
    }

    [Fact]
    public void SetProgress_replaces_the_zones_highest_unlocked_level()
    {
        Execute("SetProgress 0 3 Default");
        Assert.Equal(3, _rig.Service.GetZoneEntity(0, GameMode.Default)!.maxUnlockedLevel.number);
        Execute("SetProgress 1 -1 Default");
        Assert.Equal(-1, _rig.Service.GetZoneEntity(1, GameMode.Default)!.maxUnlockedLevel.number);
    }

    [Fact]
    public void Forced_outcomes_work_only_during_gameplay()
    {
        _rig.Travel(GameState.MainMenu);
        // Outside gameplay both commands must leave state and result alone. During gameplay the
        // outcome is set at once, as no step runs before the checks.
        Execute("ForceSuccess");
        Execute("ForceFailure");
        Assert.Equal(GameState.MainMenu, _rig.States.CurrentState);
        Assert.Equal(GameResult.None, _rig.States.CurrentGameResult);

        _rig.Travel(GameState.Gameplay);
        Execute("ForceFailure");
        Assert.Equal(GameState.GameOver, _rig.States.CurrentState);
        Assert.Equal(GameResult.Failure, _rig.States.CurrentGameResult);
    }
}
