/*
 * Pins down how game states change and when the systems bound to a state notice it. Small
 * recording systems are added to the rig, and tests change the state either between steps or in
 * the middle of one through SetStateSystem; the order of adding decides whether a system reacts in
 * the same step or the next. The request tests run the real GameStateSystem, which turns a request
 * into a direct change or passes it to the arena road. The delay tests count physics steps until a
 * requested game over arrives.
 */
using Orvex.Engine.Ecs;

namespace Orvex.Game.Tests.GameFlow;

/// <summary>Enters of one state, written down.</summary>
internal sealed class RecordingEnterSystem : EnterGameStateSystem
{
    public RecordingEnterSystem(Contexts contexts, GameState state)
        : base(contexts, state)
    {
    }

    public List<GameState> EnteredFrom { get; } = new();

    /// <summary>
    /// Stores the state that was left, so the list gives both the number of enters and where each
    /// came from.
    /// </summary>
    protected override void OnEnter(GameState previous) => EnteredFrom.Add(previous);
}

/// <summary>Exits of one state, written down.</summary>
internal sealed class RecordingExitSystem : ExitGameStateSystem
{
    public RecordingExitSystem(Contexts contexts, GameState state)
        : base(contexts, state)
    {
    }

    public List<GameState> ExitedTo { get; } = new();

    protected override void OnExit(GameState current) => ExitedTo.Add(current);
}

/// <summary>Counts the steps it ran in.</summary>
internal sealed class CountingExecuteSystem : GameStateExecuteSystem
{
    public CountingExecuteSystem(Contexts contexts, GameState state)
        : base(contexts, state)
    {
    }

    public int Runs { get; private set; }

    /// <summary>
    /// The base class decides when this is called; the count therefore equals the steps in which
    /// the watched state was current.
    /// </summary>
    protected override void Execute() => Runs++;
}

/// <summary>Sets a state when it runs, to show what later members of the same step see.</summary>
internal sealed class SetStateSystem : IExecuteSystem
{
    /// <summary>
    /// A function and not the service itself, so the service is resolved from the container when
    /// the system runs and not when it is built.
    /// </summary>
    private readonly Func<GameStateService> _service;

    public SetStateSystem(Func<GameStateService> service) => _service = service;

    public GameState? Next { get; set; }

    public void Execute()
    {
        if (Next is { } state)
        {
            // Cleared before the change, so one assignment to Next causes one change and later
            // steps do nothing.
            Next = null;
            _service().SetState(state);
        }
    }
}

public sealed class GameStateMachineTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The rig isn't started here, so no system has set a first state; the service has to answer
    /// None without one.
    /// </summary>
    [Fact]
    public void Before_any_state_is_set_state_previous_state_and_result_read_none()
    {
        var service = _rig.GameState;

        Assert.Equal(GameState.None, service.CurrentState);
        Assert.Equal(GameState.None, service.PreviousState);
        Assert.Equal(GameResult.None, service.CurrentGameResult);
    }

    [Fact]
    public void Setting_a_state_keeps_the_one_before_stamps_the_scaled_clock_and_writes_the_log_line()
    {
        var service = _rig.GameState;
        // Moves the clock away from zero, so the time stamp compared below can't match merely by
        // being unset.
        _rig.Host.RunFrames(3, 0.1f);

        service.SetState(GameState.MainMenu);
        // Setting the current state again is a full change: the previous state becomes MainMenu
        // too, and a second log line is written.
        service.SetState(GameState.MainMenu);

        Assert.Equal(GameState.MainMenu, service.CurrentState);
        Assert.Equal(GameState.MainMenu, service.PreviousState);
        Assert.Equal(_rig.World.Time.Time, _rig.Meta.gameStateLastChangeTime.value);
        Assert.Equal(2, _rig.Log.Lines.Count(l => l == "Game state: MainMenu"));
    }

    /// <summary>
    /// The PreGameplay row matters for a trip into a level: the old result survives that stage and
    /// goes only when Gameplay itself is set.
    /// </summary>
    [Theory]
    [InlineData(GameResult.Success, GameState.Gameplay, GameResult.None)]
    [InlineData(GameResult.Failure, GameState.Gameplay, GameResult.None)]
    [InlineData(GameResult.Success, GameState.GameOver, GameResult.Success)]
    [InlineData(GameResult.Failure, GameState.MainMenu, GameResult.Failure)]
    [InlineData(GameResult.Success, GameState.PreGameplay, GameResult.Success)]
    public void Only_entering_gameplay_clears_the_result_of_the_game_before(GameResult before, GameState state, GameResult after)
    {
        var service = _rig.GameState;
        service.SetGameResult(before);

        service.SetState(state);

        Assert.Equal(after, service.CurrentGameResult);
    }

    [Theory]
    [InlineData(true, GameResult.Success)]
    [InlineData(false, GameResult.Failure)]
    public void A_forced_outcome_sets_game_over_then_the_result(bool success, GameResult result)
    {
        var service = _rig.GameState;
        service.SetState(GameState.Gameplay);

        if (success)
        {
            service.ForceLevelSuccess();
        }
        else
        {
            service.ForceLevelFailure();
        }

        Assert.Equal(GameState.GameOver, service.CurrentState);
        // Gameplay as the previous state shows that game over was set just once; a second set
        // would have made GameOver its own predecessor.
        Assert.Equal(GameState.Gameplay, service.PreviousState);
        Assert.Equal(result, service.CurrentGameResult);
    }

    [Fact]
    public void The_start_state_is_stored_as_a_number()
    {
        _rig.GameState.SetStartState(GameState.MainMenu);

        // The enum's number is stored under this key, so renumbering the enum's members would
        // change what a stored value means.
        Assert.Equal((int)GameState.MainMenu, _rig.Storage.GetInt("ovx.startingGameState"));
    }

    /// <summary>
    /// In the first step the order is before, setter, after: the first recorder has already run
    /// when the state changes, the last one still sees it. The second step brings the first
    /// recorder up to date, and the last one must not enter again.
    /// </summary>
    [Fact]
    public void An_enter_system_after_the_change_enters_in_the_same_step_one_before_it_in_the_next()
    {
        var before = new RecordingEnterSystem(_rig.Contexts, GameState.MainMenu);
        var setter = new SetStateSystem(() => _rig.GameState);
        var after = new RecordingEnterSystem(_rig.Contexts, GameState.MainMenu);
        _rig.Steps.Add(before);
        _rig.Steps.Add(setter);
        _rig.Steps.Add(after);
        _rig.Start();

        setter.Next = GameState.MainMenu;
        _rig.Step();
        Assert.Empty(before.EnteredFrom);
        Assert.Equal(new[] { GameState.None }, after.EnteredFrom);

        _rig.Step();
        Assert.Equal(new[] { GameState.None }, before.EnteredFrom);
        Assert.Single(after.EnteredFrom);
    }

    /// <summary>
    /// Systems compare states only when they run. TitleScreen then MainMenu before one step is a
    /// single enter of MainMenu, coming from TitleScreen; in the opposite order MainMenu is already
    /// gone and isn't entered. GameOver set twice is one enter, with GameOver as the state before.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameState.TitleScreen, GameState.MainMenu }, GameState.MainMenu, 1, GameState.TitleScreen)]
    [InlineData(new[] { GameState.MainMenu, GameState.TitleScreen }, GameState.MainMenu, 0, GameState.None)]
    [InlineData(new[] { GameState.GameOver, GameState.GameOver }, GameState.GameOver, 1, GameState.GameOver)]
    [InlineData(new[] { GameState.PreGameplay, GameState.Gameplay }, GameState.PreGameplay, 0, GameState.None)]
    public void Changes_between_two_runs_count_as_one_and_a_state_passed_through_is_never_entered(
        GameState[] changes, GameState watched, int enters, GameState enteredFrom)
    {
        var enter = new RecordingEnterSystem(_rig.Contexts, watched);
        _rig.Steps.Add(enter);
        _rig.Start();

        foreach (var state in changes)
        {
            _rig.GameState.SetState(state);
        }

        _rig.Step();

        Assert.Equal(enters, enter.EnteredFrom.Count);
        // With no enters expected, the enteredFrom value of the row is only a filler and there is
        // no entry to compare.
        if (enters > 0)
        {
            Assert.Equal(enteredFrom, enter.EnteredFrom[0]);
        }
    }

    [Fact]
    public void An_exit_system_sees_leaving_its_state_through_the_previous_state()
    {
        var exit = new RecordingExitSystem(_rig.Contexts, GameState.Gameplay);
        _rig.Steps.Add(exit);
        _rig.Start();

        _rig.GameState.SetState(GameState.Gameplay);
        // This step lets the system run while Gameplay is current. Without it, both changes would
        // fall between two runs. Arriving in Gameplay adds no exit, so the list ends with the
        // single move to GameOver.
        _rig.Step();
        _rig.GameState.SetState(GameState.GameOver);
        _rig.Step();

        Assert.Equal(new[] { GameState.GameOver }, exit.ExitedTo);
    }

    [Fact]
    public void An_execute_system_runs_only_in_its_state_and_sees_a_change_made_earlier_in_the_same_step()
    {
        var setter = new SetStateSystem(() => _rig.GameState);
        var gameplay = new CountingExecuteSystem(_rig.Contexts, GameState.Gameplay);
        _rig.Steps.Add(setter);
        _rig.Steps.Add(gameplay);
        _rig.Start();

        // No state matches yet, so two steps leave the counter at 0.
        _rig.Run(2);
        Assert.Equal(0, gameplay.Runs);

        setter.Next = GameState.Gameplay;
        // The setter runs first, so the very step that changes the state already counts: three
        // steps, three runs. For the same reason the step that sets GameOver below adds none.
        _rig.Run(3);
        Assert.Equal(3, gameplay.Runs);

        setter.Next = GameState.GameOver;
        _rig.Step();
        Assert.Equal(3, gameplay.Runs);
    }
}

public sealed class GameStateRequestTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public GameStateRequestTests()
    {
        _rig.Steps.Add(new GameStateSystem(_rig.Contexts));
        _rig.Start();
        // One step is run up front, so each test starts from an initialized flow with its first
        // step behind it.
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Null means that nothing has gone down the arena road, which is different from a road state
    /// of None.
    /// </summary>
    private GameState? RoadState => _rig.Meta.hasArenaGameState ? _rig.Meta.arenaGameState.value : null;

    /// <summary>
    /// The first three rows change only the arena state and leave the current state at None, since
    /// the real change waits for an arena trip that isn't run here. The other three have no arena
    /// and are set directly, leaving the road empty.
    /// </summary>
    [Theory]
    [InlineData(GameState.TitleScreen, GameState.None, GameState.TitleScreen)]
    [InlineData(GameState.MainMenu, GameState.None, GameState.MainMenu)]
    [InlineData(GameState.Gameplay, GameState.None, GameState.Gameplay)]
    [InlineData(GameState.GameOver, GameState.GameOver, null)]
    [InlineData(GameState.PreGameplay, GameState.PreGameplay, null)]
    [InlineData(GameState.None, GameState.None, null)]
    public void A_state_with_an_arena_goes_down_the_arena_road_any_other_is_set_in_the_next_step(
        GameState requested, GameState stateAfter, GameState? roadAfter)
    {
        _rig.GameState.SetState(GameState.None);
        _rig.GameState.RequestStateChange(requested);
        // A request only leaves an entity in the input context; nothing changes until the step
        // handles it.
        Assert.Equal(GameState.None, _rig.GameState.CurrentState);

        _rig.Step();

        Assert.Equal(stateAfter, _rig.GameState.CurrentState);
        Assert.Equal(roadAfter, RoadState);
        // Handled requests must be gone after the step, or they would be carried out again in the
        // next one.
        Assert.Empty(_rig.Contexts.input.GetEntities());
    }

    /// <summary>
    /// Three requests are waiting when the step runs. GameOver and MainMenu are dropped without a
    /// trace in state or log, and Gameplay, made last, goes down the arena road. The later
    /// PreGameplay request shows that handling works again afterwards.
    /// </summary>
    [Fact]
    public void Of_two_requests_in_one_step_the_last_is_carried_out_and_both_go_without_an_error()
    {
        _rig.GameState.RequestStateChange(GameState.GameOver);
        _rig.GameState.RequestStateChange(GameState.MainMenu);
        _rig.GameState.RequestStateChange(GameState.Gameplay);

        _rig.Step();

        Assert.Equal(GameState.Gameplay, RoadState);
        Assert.Equal(GameState.None, _rig.GameState.CurrentState);
        Assert.Empty(_rig.Contexts.input.GetGroup(InputMatcher.GameStateChangeRequest).GetEntities());
        Assert.DoesNotContain(_rig.Log.Entries, e => e.Level >= Orvex.Engine.Diagnostics.LogLevel.Warning);

        _rig.GameState.RequestStateChange(GameState.PreGameplay);
        _rig.Step();
        Assert.Equal(GameState.PreGameplay, _rig.GameState.CurrentState);
    }

    [Fact]
    public void A_request_never_changes_the_result()
    {
        _rig.GameState.SetGameResult(GameResult.Failure);
        // Game over by request is a change of state only; unlike a forced outcome it leaves the
        // earlier Failure in place.
        _rig.GameState.RequestStateChange(GameState.GameOver);

        _rig.Step();

        Assert.Equal(GameResult.Failure, _rig.GameState.CurrentGameResult);
    }

    [Fact]
    public void Boot_done_asks_for_the_title_screen()
    {
        var init = new InitGameStateSystem(_rig.Contexts);
        // This system isn't among the rig's steps, so it doesn't get the injection done by Start
        // and has to be injected by hand.
        _rig.Container.Inject(init);

        init.OnBootDone();
        // Boot only makes the request; the GameStateSystem added in the constructor carries it out
        // in this step.
        _rig.Step();

        Assert.Equal(GameState.TitleScreen, RoadState);
    }
}

public sealed class GameOverDelayTests : IDisposable
{
    private readonly FlowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void Start(float delay)
    {
        // The delay is in seconds and has to be bound before Start, because Start injects the
        // system that uses it.
        _rig.Container.BindInstance(new ArenasGameModeConfig { gameOverDelay = delay });
        _rig.Steps.Add(new DelayGameOverSystem(_rig.Contexts));
        _rig.Start();
    }

    /// <summary>
    /// Counts from 1, so the result is the number of steps taken, and -1 says that game over didn't
    /// come within the limit.
    /// </summary>
    private int StepsUntilGameOver(int limit)
    {
        for (var i = 1; i <= limit; i++)
        {
            _rig.Step();
            if (_rig.GameState.CurrentState == GameState.GameOver)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// With a delay of 0.05 the countdown goes to 0.03, 0.01 and then -0.01, so the third step ends
    /// the game. A delay of 0 ends it in the first counted step, and 10 s takes 500 steps of 0.02
    /// s.
    /// </summary>
    [Theory]
    [InlineData(10f, 500)]
    [InlineData(0.05f, 3)]
    [InlineData(0f, 1)]
    public void Game_over_comes_in_the_first_step_whose_remaining_time_minus_the_step_is_zero_or_less(float delay, int stepsAfterStart)
    {
        Start(delay);
        _rig.GameState.SetState(GameState.Gameplay);
        _rig.Contexts.game.isGameOverRequest = true;
        // This step only starts the countdown and takes nothing off it, so it isn't part of the
        // expected number of steps.
        _rig.Step();
        Assert.Equal(delay, _rig.Contexts.game.gameOverTime.value);

        Assert.Equal(stepsAfterStart, StepsUntilGameOver(600));
        Assert.Equal(GameResult.Success, _rig.GameState.CurrentGameResult);
        // Both the request and the remaining time are removed, so the countdown doesn't start over
        // in the next step.
        Assert.False(_rig.Contexts.game.isGameOverRequest);
        Assert.False(_rig.Contexts.game.hasGameOverTime);
    }

    [Fact]
    public void A_request_outside_gameplay_waits_and_the_countdown_waits_where_it_is_while_the_state_is_not_gameplay()
    {
        Start(0.1f);
        _rig.GameState.SetState(GameState.PreGameplay);
        _rig.Contexts.game.isGameOverRequest = true;
        _rig.Run(10);
        Assert.False(_rig.Contexts.game.hasGameOverTime);

        _rig.GameState.SetState(GameState.Gameplay);
        // The first of the three steps sets the time to 0.1 and the other two take 0.02 each,
        // leaving about 0.06. Ten steps in the menu must not touch it, and three more in Gameplay
        // use it up.
        _rig.Run(3);
        var left = _rig.Contexts.game.gameOverTime.value;
        _rig.GameState.SetState(GameState.MainMenu);
        _rig.Run(10);
        Assert.Equal(left, _rig.Contexts.game.gameOverTime.value);

        _rig.GameState.SetState(GameState.Gameplay);
        Assert.Equal(3, StepsUntilGameOver(10));
    }
}
