/*
 * Checks the order and timing in which queued actions start for game states, panels, windows and
 * the loading screen. An action receives a callback and counts as running until it calls it;
 * ActionJournal records the starts and lets a test hold that callback back, repeat it or have it
 * called at once. Tests queue actions, make their owner current, step the FlowRig and compare the
 * recorded starts. A queue starts at most one action per step, so the number of steps between two
 * assertions matters.
 */
namespace Orvex.Game.Tests.GameFlow;

/// <summary>Actions that write down when they start and keep their completion callbacks for the test to call.</summary>
internal sealed class ActionJournal
{
    /// <summary>
    /// Holds the latest callback for each name. Starting a second action under the same name
    /// replaces the first one's callback, so names should differ within a test.
    /// </summary>
    private readonly Dictionary<string, Action> _callbacks = new();

    public List<string> Started { get; } = new();

    /// <summary>
    /// Nothing is recorded when this is called; the returned delegate does so when the queue starts
    /// it, and the action then stays running until Complete is called with the same name.
    /// </summary>
    public Action<Action> Action(string name) => done =>
    {
        Started.Add(name);
        _callbacks[name] = done;
    };

    /// <summary>An action that calls back at once, from inside its start.</summary>
    public Action<Action> Instant(string name) => done =>
    {
        Started.Add(name);
        done();
    };

    /// <summary>
    /// The callback stays stored after the call, so a test can complete an action twice. A name
    /// that has not started yet throws KeyNotFoundException.
    /// </summary>
    public void Complete(string name) => _callbacks[name]();
}

/// <summary>Counts the loading-screen completion events per step.</summary>
internal sealed class LoadingCompletedListener : IAnyLoadingScreenQueuedActionsCompletedListener
{
    /// <summary>
    /// A running total that is not reset between steps, so a repeated report shows up as a higher
    /// number.
    /// </summary>
    public int Heard { get; set; }

    public void OnAnyLoadingScreenQueuedActionsCompleted(MetaEntity entity) => Heard++;
}

public sealed class ActionQueueTests : IDisposable
{
    private readonly FlowRig _rig = new();
    private readonly ActionJournal _actions = new();

    /// <summary>
    /// Both systems are added before Start, with the state system ahead of the queue system. The
    /// extra step also uses up the completion report that an empty loading queue makes in its first
    /// step, so listeners added by the tests start counting from zero.
    /// </summary>
    public ActionQueueTests()
    {
        _rig.Steps.Add(new GameStateSystem(_rig.Contexts));
        _rig.Steps.Add(new ActionQueueSystem(_rig.Contexts));
        _rig.Start();
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    private void SetState(GameState state) => _rig.GameState.SetState(state);

    [Fact]
    public void Game_over_runs_the_higher_priority_first_and_the_next_in_the_step_after_its_callback()
    {
        // The lower priority is queued first on purpose: if order of arrival decided, window would
        // start before delay.
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Action("window"), -1000);
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Action("delay"), 500);

        SetState(GameState.GameOver);
        _rig.Step();
        Assert.Equal(new[] { "delay" }, _actions.Started);

        // Five further steps without a callback must not start the next action, since completion
        // and not time moves the queue on.
        _rig.Run(5);
        Assert.Equal(new[] { "delay" }, _actions.Started);

        _actions.Complete("delay");
        _rig.Step();
        Assert.Equal(new[] { "delay", "window" }, _actions.Started);
    }

    [Fact]
    public void An_action_of_the_current_state_starts_in_the_next_step_one_of_another_state_waits_for_it()
    {
        SetState(GameState.MainMenu);
        _rig.Step();
        _rig.Queues.EnqueueOnGameState(GameState.MainMenu, _actions.Action("menu"), 0);
        _rig.Queues.EnqueueOnGameState(GameState.Gameplay, _actions.Action("play"), 0);

        _rig.Step();
        Assert.Equal(new[] { "menu" }, _actions.Started);

        SetState(GameState.Gameplay);
        _rig.Step();
        Assert.Equal(new[] { "menu", "play" }, _actions.Started);
    }

    /// <summary>
    /// The menu action's callback arrives when the gameplay action is already running. It must not
    /// clear that action's marker, or the queue would take the gameplay action for finished.
    /// </summary>
    [Fact]
    public void Leaving_a_state_while_its_action_runs_starts_the_next_states_action_at_once_and_the_late_callback_keeps_its_marker()
    {
        _rig.Queues.EnqueueOnGameState(GameState.MainMenu, _actions.Action("menu"), 0);
        _rig.Queues.EnqueueOnGameState(GameState.Gameplay, _actions.Action("play"), 0);
        SetState(GameState.MainMenu);
        _rig.Step();

        SetState(GameState.Gameplay);
        _rig.Step();
        _actions.Complete("menu");
        _rig.Step();

        Assert.Equal(new[] { "menu", "play" }, _actions.Started);
        var marker = _rig.Meta.currentGameStateQueuedAction;
        Assert.Equal(GameState.Gameplay, marker.state);
    }

    /// <summary>
    /// Action a is already complete when its start returns, yet b must wait for the next step; a
    /// queue that looped until something stayed running would start both at once.
    /// </summary>
    [Fact]
    public void Even_an_action_that_calls_back_from_inside_its_start_lets_the_next_start_only_one_step_later()
    {
        _rig.Queues.EnqueueOnGameState(GameState.MainMenu, _actions.Instant("a"), 1);
        _rig.Queues.EnqueueOnGameState(GameState.MainMenu, _actions.Instant("b"), 0);
        SetState(GameState.MainMenu);

        _rig.Step();
        Assert.Equal(new[] { "a" }, _actions.Started);
        _rig.Step();
        Assert.Equal(new[] { "a", "b" }, _actions.Started);
    }

    /// <summary>
    /// The action queued in the first gameplay stay is dropped when that stay ends in the main
    /// menu, so it must not turn up at the later game over. Setting GameOver a second time must not
    /// run the second action again either.
    /// </summary>
    [Fact]
    public void Each_game_over_runs_the_actions_queued_in_its_own_gameplay_stay_once()
    {
        SetState(GameState.Gameplay);
        _rig.Step();
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Instant("first stay"), 0);
        SetState(GameState.MainMenu);
        _rig.Step();

        SetState(GameState.PreGameplay);
        _rig.Step();
        SetState(GameState.Gameplay);
        _rig.Step();
        _rig.Queues.EnqueueOnGameState(GameState.GameOver, _actions.Instant("second stay"), 0);
        SetState(GameState.GameOver);
        _rig.Run(3);
        SetState(GameState.GameOver);
        _rig.Run(3);

        Assert.Equal(new[] { "second stay" }, _actions.Started);
    }

    /// <summary>
    /// The strings select the branches in QueueOwner, where anything other than state, panel or
    /// window is handled as loading.
    /// </summary>
    public static TheoryData<string> OwnerKinds => new() { "state", "panel", "window", "loading" };

    [Theory]
    [MemberData(nameof(OwnerKinds))]
    public void A_callback_called_twice_cannot_end_the_action_started_after_it(string kind)
    {
        // Panel actions start only in the main menu, so this state is set for all four kinds.
        SetState(GameState.MainMenu);
        var owner = new QueueOwner(_rig, kind);
        owner.Enqueue(_actions.Action("a"), 2);
        owner.Enqueue(_actions.Action("b"), 1);
        owner.Enqueue(_actions.Action("c"), 0);
        owner.MakeCurrent();
        _rig.Step();

        _actions.Complete("a");
        _rig.Step();
        // The stale callback of a comes while b is running. If it ended b, c would start within
        // the next three steps and the marker would no longer belong to b.
        _actions.Complete("a");
        _rig.Run(3);

        Assert.Equal(new[] { "a", "b" }, _actions.Started);
        Assert.True(owner.IsRunning);

        _actions.Complete("b");
        _rig.Step();
        Assert.Equal(new[] { "a", "b", "c" }, _actions.Started);
    }

    [Fact]
    public void An_empty_loading_queue_reports_completion_in_the_first_step_and_after_each_close_of_the_curtain()
    {
        // A rig of its own is needed because the shared one has already taken its first step in
        // the constructor, where no listener could hear the report.
        using var rig = new FlowRig();
        var listener = new LoadingCompletedListener();
        rig.Steps.Add(new ActionQueueSystem(rig.Contexts));
        rig.Start();
        rig.Meta.CreateEntity().AddAnyLoadingScreenQueuedActionsCompletedListener(listener);

        rig.Step();
        Assert.Equal(1, listener.Heard);
        rig.Run(3);
        Assert.Equal(1, listener.Heard);

        rig.Meta.isLoadingScreenVisible = true;
        rig.Step();
        Assert.Equal(2, listener.Heard);
        // The flag is down again by the end of the step that raised it, so the report can be heard
        // through the listener but not polled afterwards.
        Assert.False(rig.Meta.isLoadingScreenQueuedActionsCompleted);
    }

    [Fact]
    public void The_loading_queue_starts_one_action_at_a_time_and_reports_completion_only_after_the_last_has_called_back()
    {
        var listener = new LoadingCompletedListener();
        _rig.Meta.CreateEntity().AddAnyLoadingScreenQueuedActionsCompletedListener(listener);
        _rig.Queues.EnqueueOnLoadingScreen(new QueuedAction(_actions.Action("a"), 1));
        _rig.Step();
        // Queued while a is still running, b joins the same round. Neither its arrival nor the
        // curtain closing may start it early or cause a report before both have called back.
        _rig.Queues.EnqueueOnLoadingScreen(new QueuedAction(_actions.Action("b"), 0));
        _rig.Meta.isLoadingScreenVisible = true;
        _rig.Run(3);
        Assert.Equal(new[] { "a" }, _actions.Started);

        _actions.Complete("a");
        _rig.Step();
        Assert.Equal(new[] { "a", "b" }, _actions.Started);
        _rig.Run(2);
        Assert.Equal(0, listener.Heard);

        _actions.Complete("b");
        _rig.Step();
        Assert.Equal(1, listener.Heard);
    }

    /// <summary>
    /// The first row meets both conditions and each of the others breaks just one, so each
    /// condition is shown to block the start alone.
    /// </summary>
    [Theory]
    [InlineData(GameState.MainMenu, false, true)]
    [InlineData(GameState.Gameplay, false, false)]
    [InlineData(GameState.MainMenu, true, false)]
    public void Panel_actions_start_only_in_the_main_menu_and_while_no_window_is_open(GameState state, bool windowOpen, bool starts)
    {
        SetState(state);
        var window = _rig.Contexts.ui.CreateEntity();
        window.isCurrentWindow = windowOpen;
        var panel = new QueueOwner(_rig, "panel");
        panel.Enqueue(_actions.Action("panel"), 0);
        panel.MakeCurrent();

        _rig.Run(2);

        Assert.Equal(starts, _actions.Started.Count == 1);
    }

    [Fact]
    public void Closing_the_window_starts_the_current_panels_next_action()
    {
        SetState(GameState.MainMenu);
        var window = _rig.Contexts.ui.CreateEntity();
        window.isCurrentWindow = true;
        var panel = new QueueOwner(_rig, "panel");
        panel.Enqueue(_actions.Action("panel"), 0);
        panel.MakeCurrent();
        _rig.Run(2);

        // Only the window flag changes here, with nothing queued anew and the panel untouched, so
        // the start comes from the window closing.
        window.isCurrentWindow = false;
        _rig.Step();

        Assert.Equal(new[] { "panel" }, _actions.Started);
    }

    /// <summary>One owner of each kind of queue, made current the way the game makes it current.</summary>
    private sealed class QueueOwner
    {
        private readonly FlowRig _rig;
        private readonly string _kind;
        /// <summary>
        /// Links the two halves of a panel or window owner: actions are queued under this reference
        /// and MakeCurrent puts the same one on the ui entity.
        /// </summary>
        private readonly SmartReference _reference = new();

        public QueueOwner(FlowRig rig, string kind)
        {
            _rig = rig;
            _kind = kind;
        }

        /// <summary>
        /// Reads the marker that the queue keeps while an action of this kind is running.
        /// </summary>
        public bool IsRunning => _kind switch
        {
            "state" => _rig.Meta.hasCurrentGameStateQueuedAction,
            "panel" => _rig.Contexts.ui.hasCurrentPanelQueuedAction,
            "window" => _rig.Contexts.ui.hasCurrentWindowQueuedAction,
            _ => _rig.Meta.hasCurrentLoadingScreenQueuedAction,
        };

        public void Enqueue(Action<Action> action, int priority)
        {
            switch (_kind)
            {
                case "state":
                    _rig.Queues.EnqueueOnGameState(GameState.MainMenu, action, priority);
                    break;
                case "panel":
                    _rig.Queues.EnqueueOnPanelOpened(_reference, action, priority);
                    break;
                case "window":
                    _rig.Queues.EnqueueOnWindowOpened(_reference, action, priority);
                    break;
                default:
                    _rig.Queues.EnqueueOnLoadingScreen(new QueuedAction(action, priority));
                    break;
            }
        }

        /// <summary>
        /// Called after Enqueue in these tests, so the actions are already waiting when their owner
        /// becomes current.
        /// </summary>
        public void MakeCurrent()
        {
            switch (_kind)
            {
                case "state":
                    _rig.GameState.SetState(GameState.MainMenu);
                    break;
                case "panel":
                    var panel = _rig.Contexts.ui.CreateEntity();
                    panel.AddSmartReference(_reference);
                    panel.isCurrentPanel = true;
                    break;
                case "window":
                    var window = _rig.Contexts.ui.CreateEntity();
                    window.AddSmartReference(_reference);
                    window.isCurrentWindow = true;
                    break;
                default:
                    _rig.Meta.isLoadingScreenVisible = true;
                    break;
            }
        }
    }
}
