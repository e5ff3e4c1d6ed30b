/*
 * Follows the road from a state request to a loaded arena. A request raises a transition, the
 * closed curtain lets the load begin, the old scene is unloaded and the new one loaded, and the
 * state is set one step after that. The tests play the curtain's part themselves through
 * CloseCurtain, or let Travel make the whole trip. Other tests cover zone progress after a won
 * game and the recovery from failed loads, where the title screen is requested as a fallback.
 * Tests that need a broken configuration build their own rig and leave the shared one unused.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Arena;

public sealed class ArenaFlowTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Counts warnings by an exact, case-sensitive part of their text, so a test can show that
    /// something was logged once and not repeated.
    /// </summary>
    private int Warnings(string text)
    {
        var count = 0;
        foreach (var entry in _rig.Flow.Log.Entries)
        {
            if (entry.Level == LogLevel.Warning && entry.Line.Contains(text, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    [Fact]
    public void Every_zone_of_every_mode_has_a_progress_entity_the_first_with_level_0_unlocked()
    {
        var zone0 = _rig.Service.GetZoneEntity(0, GameMode.Default)!;
        var zone1 = _rig.Service.GetZoneEntity(1, GameMode.Default)!;

        // The number is the highest unlocked level: 0 opens level 0 without completing it, and -1
        // means that nothing in the zone is open.
        Assert.Equal(0, zone0.maxUnlockedLevel.number);
        Assert.Equal(-1, zone1.maxUnlockedLevel.number);
        Assert.Null(_rig.Service.GetZoneEntity(2, GameMode.Default));
        Assert.True(_rig.Service.IsLevelUnlocked(GameMode.Default, 0, 0));
        Assert.False(_rig.Service.IsLevelCompleted(GameMode.Default, 0, 0));
        Assert.False(_rig.Service.IsLevelUnlocked(GameMode.Default, 1, 0));
        // No game mode has been set on the rig yet, so there is no current zone.
        Assert.Null(_rig.Service.GetCurrentZoneEntity());
    }

    [Theory]
    [InlineData(GameState.TitleScreen, true)]
    [InlineData(GameState.MainMenu, true)]
    [InlineData(GameState.Gameplay, true)]
    [InlineData(GameState.None, false)]
    [InlineData(GameState.PreGameplay, false)]
    [InlineData(GameState.GameOver, false)]
    public void Only_the_title_the_main_menu_and_gameplay_travel_the_arena_road(GameState state, bool hasArena)
    {
        Assert.Equal(hasArena, _rig.Service.HasArena(state));
    }

    [Fact]
    public void A_request_starts_a_transition_and_the_closed_curtain_starts_the_load_that_sets_the_state()
    {
        var transitions = 0;
        _rig.Meta.CreateEntity().AddAnyArenaTransitionListener(new TransitionCounter(() => transitions++));

        _rig.Request(GameState.MainMenu);
        _rig.Flow.Step();
        Assert.Equal(1, transitions);
        // The transition flag lasts for a single step: the listener has heard it and it is already
        // gone.
        Assert.False(_rig.Meta.isArenaTransition);

        // Ten steps with an open curtain must load nothing, since swapping scenes earlier would be
        // visible to the player.
        _rig.Flow.Run(10);
        Assert.False(_rig.IsLoaded("Map0"));
        Assert.Equal(GameState.None, _rig.States.CurrentState);

        _rig.CloseCurtain();
        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.Meta.isArenaLoaded, 2f, FlowRig.FixedStep));
        Assert.False(_rig.Meta.isArenaLoad);
        Assert.True(_rig.Meta.hasArenaLoading);
        // The scene is loaded but the state lags one step behind, so the loading marker is still
        // set here and goes away together with the state change.
        Assert.Equal(GameState.None, _rig.States.CurrentState);

        _rig.Flow.Step();
        Assert.False(_rig.Meta.hasArenaLoading);
        Assert.Equal(GameState.MainMenu, _rig.States.CurrentState);
        var map = _rig.World.Scenes.GetSceneByName("Map0");
        Assert.Same(map, _rig.World.Scenes.ActiveScene);
        Assert.Same(map, _rig.Meta.activeScene.scene);
        Assert.Equal("Map0", _rig.Meta.currentArena.arenaConfig.sceneName);
    }

    [Fact]
    public void Gameplay_is_entered_through_exactly_one_step_of_pre_gameplay_and_the_level_chooses_the_arena()
    {
        _rig.SetDefaultMode();
        _rig.Travel(GameState.MainMenu);
        // Level 4 is past the zone's three arenas and wraps to index 1, which is L1.
        _rig.Meta.ReplaceCurrentLevel(4);
        // Stands for anything left over from the old arena; the game context must be emptied when
        // that arena is unloaded.
        var oldEntity = _rig.Flow.Contexts.game.CreateEntity();
        _rig.StateWatch.States.Clear();

        _rig.Travel(GameState.Gameplay);

        var states = _rig.StateWatch.States;
        // StateWatch records the state as steps run, so a single entry followed directly by
        // Gameplay means that PreGameplay lasted one step.
        Assert.Single(states, s => s == GameState.PreGameplay);
        Assert.Equal(GameState.Gameplay, states[states.IndexOf(GameState.PreGameplay) + 1]);
        Assert.True(_rig.IsLoaded("L1"));
        Assert.False(_rig.IsLoaded("Map0"));
        Assert.Equal(new[] { "loaded Map0", "unloaded Map0", "loaded L1" }, _rig.Journal);
        Assert.False(oldEntity.isEnabled);
        Assert.Equal(0, _rig.Flow.Contexts.game.count);
        Assert.Equal(1, Warnings("Load arena Default"));
        Assert.Equal(1, Warnings("Load arena L1"));
    }

    [Fact]
    public void The_first_load_has_nothing_to_unload_and_resets_nothing()
    {
        var entity = _rig.Flow.Contexts.game.CreateEntity();
        _rig.Travel(GameState.TitleScreen);

        // No arena was loaded before, so the game context is not reset and the entity survives,
        // unlike in a change from one arena to another.
        Assert.True(entity.isEnabled);
        Assert.Equal(new[] { "loaded Title" }, _rig.Journal);
    }

    [Fact]
    public void A_won_game_raises_the_current_zone_by_one_in_the_next_step_whatever_level_was_played()
    {
        _rig.SetDefaultMode();
        // Level 2 is played while the zone stands at 0, to show that a win adds one to the zone's
        // number and doesn't jump to the level played.
        _rig.Meta.ReplaceCurrentLevel(2);
        _rig.Travel(GameState.Gameplay);
        var zone = _rig.Service.GetZoneEntity(0, GameMode.Default)!;

        _rig.States.ForceLevelSuccess();
        // The win alone changes nothing yet; progress is raised in the step that follows.
        Assert.Equal(0, zone.maxUnlockedLevel.number);
        _rig.Flow.Step();
        Assert.Equal(1, zone.maxUnlockedLevel.number);
        // With the number at 1, level 0 now lies below the highest unlocked level and counts as
        // completed.
        Assert.True(_rig.Service.IsLevelCompleted(GameMode.Default, 0, 0));

        _rig.States.SetState(GameState.Gameplay);
        _rig.Flow.Step();
        _rig.States.ForceLevelFailure();
        _rig.Flow.Step();
        Assert.Equal(1, zone.maxUnlockedLevel.number);
    }

    [Fact]
    public void Without_a_game_mode_a_won_game_changes_no_zone()
    {
        // The mode is left unset on purpose, so the win has no current zone to raise and zone 0
        // keeps its starting value.
        _rig.States.SetState(GameState.GameOver);
        _rig.States.SetGameResult(GameResult.Success);
        _rig.Flow.Step();

        Assert.Equal(0, _rig.Service.GetZoneEntity(0, GameMode.Default)!.maxUnlockedLevel.number);
    }

    [Fact]
    public void A_closed_curtain_without_any_request_loads_nothing_and_the_road_stays_open()
    {
        _rig.CloseCurtain();
        _rig.Flow.Run(5);

        Assert.False(_rig.Meta.isArenaLoad);
        Assert.Empty(_rig.Journal);
        Assert.Empty(_rig.Flow.TestLog.Lines);

        // The stray curtain event must leave nothing behind that would block or confuse the next
        // real request.
        _rig.Travel(GameState.TitleScreen);
        Assert.True(_rig.IsLoaded("Title"));
    }

    [Fact]
    public void A_request_for_another_state_during_a_load_is_served_instead_of_setting_the_old_state()
    {
        _rig.SetDefaultMode();
        _rig.Request(GameState.MainMenu);
        _rig.Flow.Step();
        _rig.CloseCurtain();
        _rig.Flow.Step();
        Assert.True(_rig.Service.IsLoading);

        // Arrives while Map0 is still loading. The curtain is not closed a second time, so the new
        // request has to be served behind the one already closed.
        _rig.Request(GameState.Gameplay);
        Assert.True(_rig.Flow.Host.RunUntil(() => _rig.States.CurrentState == GameState.Gameplay, 5f, FlowRig.FixedStep));

        Assert.DoesNotContain(GameState.MainMenu, _rig.StateWatch.States);
        Assert.True(_rig.IsLoaded("L0"));
        Assert.False(_rig.IsLoaded("Map0"));
        // Extra steps would reveal a late reload; the journal must show Map0 loaded and then
        // replaced, without MainMenu ever having been recorded as a state.
        _rig.Flow.Run(30);
        Assert.Equal(new[] { "loaded Map0", "unloaded Map0", "loaded L0" }, _rig.Journal);
        Assert.False(_rig.Meta.isArenaLoad);
    }

    [Fact]
    public void A_failed_load_is_logged_once_the_road_reopens_the_steps_go_on_and_the_title_is_requested()
    {
        // Puts a scene that doesn't exist at index 1, which the current level set below then
        // selects.
        using var rig = new ArenaRig(c => c.gameModeZones[0].zones[0].arenas[1] = ArenaRig.Arena("NoSuchScene"));
        rig.SetDefaultMode();
        rig.Travel(GameState.MainMenu);
        rig.Meta.ReplaceCurrentLevel(1);
        rig.Request(GameState.Gameplay);
        rig.Flow.Step();
        rig.CloseCurtain();
        rig.StateWatch.States.Clear();

        // The fallback appears as a request entity in the input context, so the wait ends as soon
        // as one exists.
        Assert.True(rig.Flow.Host.RunUntil(() => rig.Flow.Contexts.input.GetEntities().Length > 0, 2f, FlowRig.FixedStep));
        var request = Assert.Single(rig.Flow.Contexts.input.GetEntities());
        Assert.Equal(GameState.TitleScreen, request.gameStateChangeRequest.value);
        rig.Flow.Run(20);

        Assert.False(rig.Meta.hasArenaLoading);
        Assert.False(rig.Meta.isArenaLoad);
        Assert.Single(rig.Flow.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Load arena NoSuchScene failed", StringComparison.Ordinal));
        // More than 20 recorded states show that the failure did not stop the steps. The title has
        // been requested but not entered, so the state is still MainMenu.
        Assert.True(rig.StateWatch.States.Count > 20);
        Assert.Equal(GameState.MainMenu, rig.States.CurrentState);
    }

    [Fact]
    public void A_failed_title_screen_is_logged_and_the_game_stays()
    {
        using var rig = new ArenaRig(c => c.titleSceen = ArenaRig.Arena("Unregistered"));
        rig.Request(GameState.TitleScreen);
        rig.Flow.Step();
        rig.CloseCurtain();
        rig.Flow.Run(10);

        // When the title itself can't be loaded there is no fallback request, because it would ask
        // for the same failing scene again.
        Assert.Empty(rig.Flow.Contexts.input.GetEntities());
        Assert.False(rig.Meta.hasArenaLoading);
        Assert.False(rig.Meta.isArenaLoad);
        Assert.Contains(rig.Flow.Log.Entries, e => e.Line.Contains("Load arena Unregistered failed", StringComparison.Ordinal));
        Assert.Contains(rig.Flow.Log.Entries, e => e.Line.Contains("The title screen could not be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_zone_without_a_map_fails_the_road_in_the_open_instead_of_stalling()
    {
        // The title needs no zone and still loads, but the main menu needs the map of zone 0 and
        // finds none. The failure must be logged and answered with a title request while the old
        // scene stays loaded.
        using var rig = new ArenaRig(c => c.gameModeZones.Clear());
        rig.Travel(GameState.TitleScreen);
        rig.Request(GameState.MainMenu);
        rig.Flow.Step();
        rig.CloseCurtain();
        rig.Flow.Run(5);

        Assert.Contains(rig.Flow.Log.Entries, e => e.Line.Contains("No map is configured for zone 0", StringComparison.Ordinal));
        Assert.Equal(GameState.TitleScreen, Assert.Single(rig.Flow.Contexts.input.GetEntities()).gameStateChangeRequest.value);
        Assert.True(rig.IsLoaded("Title"));
    }

    /// <summary>
    /// Turns the listener callback into a plain action, so a test can count transitions without
    /// looking at the entity.
    /// </summary>
    private sealed class TransitionCounter : IAnyArenaTransitionListener
    {
        private readonly Action _heard;

        public TransitionCounter(Action heard) => _heard = heard;

        public void OnAnyArenaTransition(MetaEntity entity) => _heard();
    }
}
