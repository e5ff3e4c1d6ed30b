/*
 * Checks the services around the state flow: game mode, options, saving, result requests and the
 * console's reset command. StartFlow adds the four systems and initializes them without running a
 * step, so a test can look at what initialization alone did. Tests then set a state or place a
 * request, run a step, and read the outcome from the contexts, a listener or the preference file,
 * which PreferencesOnDisk opens afresh. Stored options are read during initialization, so
 * preferences have to be written before StartFlow.
 */
using Orvex.Engine.Scenes;
using Orvex.Engine.Storage;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.GameFlow;

/// <summary>Every announcement of the options, written down.</summary>
internal sealed class OptionsListener : IAnyGameOptionsListener
{
    public List<(bool vibrations, bool ballOutline)> Heard { get; } = new();

    /// <summary>
    /// Picks the toggles by position: vibrations first, ball outline second, the order that the
    /// test on reading the options pins down.
    /// </summary>
    public void OnAnyGameOptions(MetaEntity entity, List<(GameOption option, bool value)> toggles) =>
        Heard.Add((toggles[0].value, toggles[1].value));
}

public sealed class ModesOptionsAndSaveTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void StartFlow()
    {
        _rig.Steps.Add(new GameStateSystem(_rig.Contexts));
        _rig.Steps.Add(new GameModeSystem(_rig.Contexts));
        _rig.Steps.Add(new GameOptionsSystem(_rig.Contexts));
        _rig.Steps.Add(new SaveSystem(_rig.Contexts));
        _rig.Start();
    }

    /// <summary>
    /// The service answers Default even while the context holds no mode. The first step creates the
    /// mode entity, and a later state change must leave that same entity in place.
    /// </summary>
    [Fact]
    public void The_mode_reads_default_before_the_first_step_and_is_set_once_in_it_with_default_as_its_previous()
    {
        StartFlow();
        Assert.Equal(GameMode.Default, _rig.GameMode.CurrentGameMode);
        Assert.False(_rig.Meta.hasGameMode);

        _rig.Step();
        var mode = _rig.Meta.gameModeEntity;
        Assert.Equal((GameMode.Default, GameMode.Default), (mode.gameMode.current, mode.gameMode.previous));

        _rig.GameState.SetState(GameState.MainMenu);
        _rig.Step();
        Assert.Same(mode, _rig.Meta.gameModeEntity);
    }

    /// <summary>
    /// Default among the view's modes gives alpha 1, an empty list gives 0, and only
    /// disableGameObject also switches the object off. Both ways of learning the mode must end
    /// alike: the early view hears the event, the late one is injected when the mode is already
    /// set.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameMode.Default }, false, 1f, true)]
    [InlineData(new GameMode[0], false, 0f, true)]
    [InlineData(new GameMode[0], true, 0f, false)]
    public void A_mode_canvas_group_follows_the_mode_event_or_at_injection_when_the_mode_is_already_set(
        GameMode[] modes, bool disableGameObject, float alpha, bool active)
    {
        StartFlow();
        GameModeCanvasGroup Make(string name) => _rig.Spawn<GameModeCanvasGroup>(name, o =>
        {
            // Half is neither of the expected results, so a view that didn't react would be
            // noticed.
            o.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var view = o.AddComponent<GameModeCanvasGroup>();
            // Filled in while preparing the object, before Spawn injects it, because injection may
            // already apply the mode.
            view.modes.AddRange(modes);
            view.disableGameObject = disableGameObject;
        });

        var early = Make("early");
        Assert.Equal(0.5f, early.GetComponent<CanvasGroup>()!.Alpha);
        _rig.Step();
        var late = Make("late");

        foreach (var view in new[] { early, late })
        {
            var group = view.GetComponent<CanvasGroup>()!;
            // Interaction and raycasts are expected to be on exactly when the alpha is 1.
            Assert.Equal((alpha, alpha == 1f, alpha == 1f), (group.Alpha, group.Interactable, group.BlocksRaycasts));
            Assert.Equal(active, view.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_destroyed_mode_canvas_group_removes_its_listener_entity()
    {
        StartFlow();
        var view = _rig.Spawn<GameModeCanvasGroup>("view", o => o.AddComponent<CanvasGroup>());
        var listeners = _rig.Meta.GetGroup(MetaMatcher.AnyGameModeListener);
        Assert.Equal(1, listeners.count);

        EngineObject.Destroy(view.GameObject);
        // The listener count is read after a full step following the destroy call; an entity left
        // behind would keep the mode event calling a destroyed view.
        _rig.Step();

        Assert.Equal(0, listeners.count);
    }

    /// <summary>
    /// Options without a stored value start switched on. The comparison is case-sensitive, so
    /// "true" and "TRUE" count as off just as "False" does.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData("True", "False", true, false)]
    [InlineData("true", "TRUE", false, false)]
    [InlineData("False", "True", false, true)]
    public void Options_are_read_at_start_and_only_the_exact_text_True_reads_as_on(
        string? vibration, string? ballOutline, bool vibrations, bool outline)
    {
        // Written before StartFlow, since the options system reads the stored texts while it
        // initializes.
        var preferences = _rig.World.Preferences();
        if (vibration != null)
        {
            preferences.SetString("ovx.options.vibrationEnabled", vibration);
        }

        if (ballOutline != null)
        {
            preferences.SetString("ovx.options.ballOutlineEnabled", ballOutline);
        }

        StartFlow();

        Assert.Equal(
            new[] { (GameOption.Vibrations, vibrations), (GameOption.BallOutline, outline) },
            _rig.Meta.gameOptions.toggles);
    }

    [Theory]
    [InlineData(GameOption.Vibrations, false, "ovx.options.vibrationEnabled", "False")]
    [InlineData(GameOption.BallOutline, false, "ovx.options.ballOutlineEnabled", "False")]
    [InlineData(GameOption.Vibrations, true, "ovx.options.vibrationEnabled", "True")]
    public void A_change_request_is_carried_out_in_the_next_step_announced_even_when_unchanged_and_on_disk_at_once(
        GameOption option, bool value, string key, string text)
    {
        StartFlow();
        var listener = new OptionsListener();
        _rig.Meta.CreateEntity().AddAnyGameOptionsListener(listener);
        _rig.Step();
        // Drops whatever the first step announced, so only the answer to the request is compared.
        listener.Heard.Clear();

        _rig.Meta.gameOptionsEntity.ReplaceGameOptionChangeRequest(option, value);
        Assert.False(_rig.PreferencesOnDisk().HasKey(key));
        _rig.Step();

        // Only the requested option may differ; the other keeps its starting value of true. In the
        // last row nothing changes at all, yet one announcement is still expected.
        var expected = option == GameOption.Vibrations ? (value, true) : (true, value);
        Assert.Equal(new[] { expected }, listener.Heard);
        // No explicit save comes before this, so the step itself must have written the file.
        Assert.Equal(text, _rig.PreferencesOnDisk().GetString(key));
        // The request stays on the entity after it is carried out, so its presence doesn't mean
        // that a change is still waiting.
        Assert.True(_rig.Meta.gameOptionsEntity.hasGameOptionChangeRequest);
    }

    [Theory]
    [InlineData(GameState.GameOver, 1)]
    [InlineData(GameState.Gameplay, 0)]
    [InlineData(GameState.MainMenu, 0)]
    public void Entering_game_over_saves_the_storage_once_within_one_step(GameState state, int saves)
    {
        StartFlow();
        var saved = 0;
        _rig.Storage.Saving.Add(() => saved++);
        _rig.Step();

        _rig.GameState.SetState(state);
        _rig.Step();
        Assert.Equal(saves, saved);
        // The flag is already down when the step ends, so the three steps that follow add no
        // further save.
        Assert.False(_rig.Meta.flagSaveRequest);

        _rig.Run(3);
        Assert.Equal(saves, saved);
    }

    [Fact]
    public void Game_over_entered_again_saves_again()
    {
        StartFlow();
        var saved = 0;
        _rig.Storage.Saving.Add(() => saved++);
        _rig.GameState.SetState(GameState.GameOver);
        // Each game over needs its own step: two changes between two runs would count as one enter
        // and save only once.
        _rig.Step();

        _rig.GameState.SetState(GameState.GameOver);
        _rig.Step();

        Assert.Equal(2, saved);
        Assert.Equal((GameState.GameOver, GameState.GameOver), (_rig.GameState.CurrentState, _rig.GameState.PreviousState));
    }

    [Fact]
    public void A_result_request_sets_the_result_and_never_the_state_the_last_of_several_counting()
    {
        StartFlow();
        _rig.GameState.SetState(GameState.Gameplay);
        _rig.GameState.RequestGameResultChange(GameResult.Failure);
        // Made last, so Success wins over the Failure before it. The state stays at Gameplay, both
        // requests are cleared away, and the entity framework has nothing to report.
        _rig.GameState.RequestGameResultChange(GameResult.Success);

        _rig.Step();

        Assert.Equal(GameResult.Success, _rig.GameState.CurrentGameResult);
        Assert.Equal(GameState.Gameplay, _rig.GameState.CurrentState);
        Assert.Empty(_rig.Contexts.input.GetGroup(InputMatcher.GameResultChangeRequest).GetEntities());
        Assert.Empty(_rig.TestLog.Lines);
    }

    /// <summary>
    /// No step is run: Start alone must set the first state and write its log line.
    /// </summary>
    [Fact]
    public void Initialization_sets_the_first_state_none_with_previous_none()
    {
        StartFlow();

        Assert.True(_rig.Meta.hasGameState);
        Assert.Equal((GameState.None, GameState.None), (_rig.GameState.CurrentState, _rig.GameState.PreviousState));
        Assert.Contains("Game state: None", _rig.Log.Lines);
    }
}

public sealed class ResetGameCommandTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ResetGame_deletes_every_stored_key_while_the_options_in_memory_keep_their_values()
    {
        _rig.Steps.Add(new GameOptionsSystem(_rig.Contexts));
        _rig.Start();
        _rig.Storage.SetInt("ovx.music", 0);
        _rig.Meta.gameOptionsEntity.ReplaceGameOptionChangeRequest(GameOption.Vibrations, false);
        _rig.Spawn<ConsoleCommands>("ConsoleCommands");
        // Carries out the option request, which stores the changed value and gives the command an
        // option key to delete beside the music one.
        _rig.Step();

        var result = Orvex.Engine.DevConsole.DeveloperConsole.Of(_rig.World).Execute("ResetGame");
        // Saving after the command puts it to the test on disk: a key still held in memory would
        // be written to the file and found below.
        _rig.Storage.Save();

        Assert.Equal(Orvex.Engine.DevConsole.ConsoleResultKind.Succeeded, result.Kind);
        var disk = _rig.PreferencesOnDisk();
        Assert.False(disk.HasKey("ovx.options.vibrationEnabled"));
        Assert.False(disk.HasKey("ovx.music"));
        // The reset reaches stored keys only, so the running game keeps vibrations switched off.
        Assert.False(_rig.Meta.gameOptions.toggles[0].value);
    }
}
