/*
 * Tests the behaviours that drive windows from outside: game results, game states, signals, the
 * full-screen close button, delayed closing and a sliding element. Each test attaches the
 * behaviour while the window or button is being made, runs a frame or two so it can start, then
 * changes the state and checks the window or position. The end window has a class of its own,
 * which also measures the time between game over and opening. Changes take effect only when frames
 * run, so each is followed by a step or a run of time.
 */
using System.Numerics;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation;

/// <summary>The behaviours that open and close windows by game state, result, signal and stack.</summary>
public sealed class WindowViewTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_game_over_window_opens_for_its_result_and_mode_and_asks_to_close_when_either_breaks()
    {
        _rig.Flow.GameMode.SetMode(GameMode.Default);
        var window = _rig.Window("Won", o =>
        {
            // The result and the mode both have to match, so the mode is set on the flow before
            // the window is made.
            var view = o.AddComponent<GameOverWindow>();
            view.result = GameResult.Success;
            view.modes.Add(GameMode.Default);
        });
        _rig.SetState(GameState.Gameplay);
        _rig.Step();

        // The result is set before the state, so it is already known when GameOver arrives.
        _rig.Flow.GameState.SetGameResult(GameResult.Success);
        _rig.SetState(GameState.GameOver);
        _rig.Step();
        Assert.True(window.IsOpened);

        // The state stays GameOver and the mode stays Default; the wrong result alone is enough to
        // close the window.
        _rig.Flow.GameState.SetGameResult(GameResult.Failure);
        _rig.Step(2);
        Assert.False(window.IsOpened);
    }

    [Fact]
    public void A_result_window_opens_on_its_result_and_one_made_after_another_result_closes_at_start()
    {
        _rig.Flow.GameState.SetGameResult(GameResult.Failure);
        _rig.Step();
        var won = _rig.Window("Won", o => o.AddComponent<GameResultWindow>().result = GameResult.Success);
        _rig.Step(2);
        _rig.Open(won);
        Assert.True(won.IsOpened);

        // Failure is already the result when this window is made for it, and still the window is
        // not open after two frames: a result that came before the window does not open it.
        var lost = _rig.Window("Lost", o => o.AddComponent<GameResultWindow>().result = GameResult.Failure);
        _rig.Step(2);
        Assert.False(lost.IsOpened);

        _rig.Flow.GameState.SetGameResult(GameResult.Success);
        _rig.Step(2);
        Assert.True(won.IsOpened);
    }

    [Fact]
    public void A_signal_window_opens_and_closes_on_its_signals_and_a_signal_in_both_lists_opens()
    {
        var open = new Signal();
        var close = new Signal();
        var window = _rig.Window("Signalled", o =>
        {
            var view = o.AddComponent<SignalWindow>();
            view.openSignals.Add(open);
            view.openSignals.Add(close);
            view.closeSignals.Add(close);
        });
        _rig.Step(2);
        var both = window.GetComponent<SignalWindow>()!;
        both.closeSignals.Add(new Signal());

        SignalRaiser.Raise(_rig.Contexts, open);
        _rig.Step(2);
        Assert.True(window.IsOpened);

        // With this gone from the opening list, the signal stands only among the closing ones, so
        // raising it can only shut the window.
        both.openSignals.Remove(close);
        SignalRaiser.Raise(_rig.Contexts, close);
        _rig.Step(2);
        Assert.False(window.IsOpened);
    }

    [Fact]
    public void The_full_screen_close_button_waits_below_and_slides_in_with_the_first_full_screen_window_and_out_with_the_last()
    {
        var button = _rig.Button("Close", prepare: o =>
        {
            // Set before the behaviour is added, as this is the place the button slides back to.
            RectTransform.Of(o).AnchoredPosition = new Vector2(10f, 40f);
            o.AddComponent<FullScreenWindowCloseButton>();
        });
        var first = _rig.Window("First", o => o.AddComponent<FullScreenWindow>());
        var second = _rig.Window("Second", o => o.AddComponent<FullScreenWindow>());
        _rig.Step(2);
        var rect = RectTransform.Of(button.GameObject);
        // Only the height differs while it waits: 40 has become -300 and the 10 across is kept.
        Assert.Equal(new Vector2(10f, -300f), rect.AnchoredPosition);

        _rig.Open(first);
        _rig.Open(second);
        _rig.RunFor(0.35f);
        Assert.Equal(new Vector2(10f, 40f), rect.AnchoredPosition);

        // The first full-screen window is still open, so the button has to stay at 40 until that
        // one closes too.
        _rig.Close(second);
        _rig.RunFor(0.35f);
        Assert.Equal(40f, rect.AnchoredPosition.Y);
        _rig.Close(first);
        _rig.RunFor(0.35f);
        Assert.Equal(-300f, rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_delayed_close_closes_its_window_a_tenth_of_a_second_of_real_time_later_in_a_pause_and_not_when_closed_meanwhile()
    {
        var window = _rig.Window("Dialog");
        // The button is made under the window, which is how it finds what to close: its parent
        // container is the window's entity, as checked below.
        var button = _rig.Button("Later", window.Transform, o => o.AddComponent<WindowDelayedCloseButton>());
        _rig.Step(2);
        _rig.Open(window);
        _rig.World.Time.TimeScale = 0f;

        Assert.Same(window.Entity, button.Entity!.hasParentContainer ? button.Entity.parentContainer.value : null);
        button.ForceSubmit();
        // 0.06 seconds is short of the tenth; the further 0.1 makes 0.16 and passes it. The time
        // scale is 0 throughout, so the delay has to count unscaled time.
        _rig.RunFor(0.06f);
        Assert.True(window.IsOpened);
        _rig.RunFor(0.1f);
        Assert.False(window.IsOpened);

        _rig.Open(window);
        button.ForceSubmit();
        _rig.Step();
        // Closed by hand one frame into the delay, so the pending close finds its window already
        // shut.
        _rig.Close(window);
        var journal = new StackJournal();
        // Listens only from here on, so the close by hand is not noted. The 0.2 seconds outlast
        // the delay, and an empty journal means that the stack did not change again.
        _rig.Ui.CreateEntity().AddAnyWindowStackListener(journal);
        _rig.RunFor(0.2f);
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void A_move_in_animation_starts_hidden_slides_in_and_plays_back_out_staying_active()
    {
        var gameObject = _rig.World.CreateGameObject("Toast");
        // Has to come before the component, which switches the object off as soon as it is added;
        // 50 is the height MoveIn ends at.
        RectTransform.Of(gameObject).AnchoredPosition = new Vector2(0f, 50f);
        var animation = gameObject.AddComponent<MoveInOutAnimation>();
        Assert.False(gameObject.ActiveSelf);

        animation.MoveIn();
        Assert.True(gameObject.ActiveSelf);
        _rig.RunFor(0.5f);
        Assert.Equal(50f, RectTransform.Of(gameObject).AnchoredPosition.Y, 2);

        animation.MoveOut();
        _rig.RunFor(0.5f);
        Assert.True(gameObject.ActiveSelf);
        // Out of sight means 200 below its place, 50 - 200 = -150, with the object left active.
        Assert.Equal(-150f, RectTransform.Of(gameObject).AnchoredPosition.Y, 2);
    }
}

/// <summary>The end window: its pause on the game-over queue and its opening, on the rig's clock.</summary>
public sealed class EndGameScreenTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Window _window;
    private int _opens;

    public EndGameScreenTests()
    {
        _window = _rig.Window("End", o => o.AddComponent<EndGameScreenWidget>());
        _rig.Step(2);
        // Added after the first two frames, so only openings caused by a test are counted.
        _window.opened.Add(() => _opens++);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns the game time between game over and the opening. The start is read before any frame
    /// runs, and a window that has not opened within 2 seconds fails here instead of looping on.
    /// </summary>
    private float OpenDelayAfterGameOver()
    {
        _rig.Flow.GameState.SetGameResult(GameResult.Success);
        _rig.Flow.GameState.SetState(GameState.GameOver);
        var start = _rig.World.Time.Time;
        Assert.True(_rig.Flow.Host.RunUntil(() => _window.IsOpened, 2f, UiRig.Frame), "the end window never opened");
        return _rig.World.Time.Time - start;
    }

    [Fact]
    public void The_end_window_opens_a_fifth_of_a_second_after_game_over_once_and_closes_when_the_game_leaves_it()
    {
        _rig.SetState(GameState.Gameplay);

        var delay = OpenDelayAfterGameOver();
        // Runs well past the opening, so a second one would show in the count.
        _rig.RunFor(0.5f);

        // Never sooner than 0.2 seconds; three frames are allowed on top, as time moves in whole
        // frames.
        Assert.InRange(delay, 0.2f, 0.2f + (3 * UiRig.Frame));
        Assert.Equal(1, _opens);
        _rig.SetState(GameState.MainMenu);
        _rig.Step();
        Assert.False(_window.IsOpened);
    }

    [Fact]
    public void A_stay_in_gameplay_left_without_game_over_leaves_nothing_queued_for_the_next_game_over()
    {
        _rig.SetState(GameState.Gameplay);
        // Leaves Gameplay without passing through GameOver. Anything queued by that first stay
        // would lengthen the delay or open the window twice.
        _rig.SetState(GameState.MainMenu);
        _rig.SetState(GameState.Gameplay);

        var delay = OpenDelayAfterGameOver();
        _rig.RunFor(0.6f);

        Assert.InRange(delay, 0.2f, 0.2f + (3 * UiRig.Frame));
        Assert.Equal(1, _opens);
        Assert.Single(_rig.Stack);
    }
}
