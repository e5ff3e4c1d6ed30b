/*
 * Tests the stack of open windows: its order, which window is current, and what listeners hear.
 * Three plain windows, and others made inside the tests, are opened and closed through UiRig, and
 * the results are read from its stack and from the current window entity. Further tests cover
 * windows tied to game states, empty requests, the behaviours that follow a window's open flag,
 * and a window destroyed while open. The stack is listed from bottom to top, so its last entry is
 * the current window.
 */
namespace Orvex.Game.Tests.Presentation;

public sealed class WindowStackTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly Window _a;
    private readonly Window _b;
    private readonly Window _c;

    public WindowStackTests()
    {
        _a = _rig.Window("A");
        _b = _rig.Window("B");
        _c = _rig.Window("C");
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Read afresh on each use, as the current window changes within a test; null when none is
    /// open.
    /// </summary>
    private UiEntity? Current => _rig.Ui.currentWindowEntity;

    [Fact]
    public void Opening_an_open_window_moves_it_to_the_top_without_calling_its_opened_listeners_again()
    {
        var journal = new StackJournal();
        // One journal hears two things: every change of the stack, noted with its size, and the
        // opening of window A alone.
        _rig.Ui.CreateEntity().AddAnyWindowStackListener(journal);
        _a.Entity!.AddUiOpenedListener(journal);
        _rig.Open(_a);
        _rig.Open(_b);

        _rig.Open(_a);

        Assert.Equal(new[] { _b.Entity, _a.Entity }, _rig.Stack);
        Assert.Same(_a.Entity, Current);
        Assert.False(_b.Entity!.isCurrentWindow);
        // The third opening only reorders, so the size stays 2 and is noted again, while "opened"
        // appears just once.
        Assert.Equal(new[] { "opened", "stack 1", "stack 2", "stack 2" }, journal.Lines);
    }

    [Fact]
    public void Closing_the_top_makes_the_one_below_current_closing_lower_keeps_it_and_closing_the_last_leaves_none()
    {
        _rig.Open(_a);
        _rig.Open(_b);
        _rig.Open(_c);

        _rig.Close(_c);
        Assert.Same(_b.Entity, Current);

        // A lies below B here, so taking it out must not touch the current window.
        _rig.Close(_a);
        Assert.Same(_b.Entity, Current);
        Assert.Equal(new[] { _b.Entity }, _rig.Stack);
        Assert.False(_a.IsOpened);

        _rig.Close(_b);
        Assert.Null(Current);
        Assert.Empty(_rig.Stack);
    }

    [Fact]
    public void An_open_and_a_close_request_in_one_frame_end_closed_and_only_the_closing_is_heard()
    {
        var journal = new StackJournal();
        _a.Entity!.AddUiOpenedListener(journal);
        _a.Entity!.AddUiOpenedRemovedListener(journal);

        // Both calls come before the one frame that handles them, so the two requests meet in the
        // same frame. The opening leaves no trace, in the stack or in the journal.
        _a.Open();
        _a.Close();
        _rig.Step();

        Assert.False(_a.IsOpened);
        Assert.Empty(_rig.Stack);
        Assert.Equal(new[] { "closed" }, journal.Lines);
    }

    [Fact]
    public void A_game_state_change_keeps_only_windows_listing_both_states_and_the_highest_kept_becomes_current()
    {
        // The starting state is set first, so the later change runs from MainMenu to PreGameplay
        // and a window has to list both to stay.
        _rig.SetState(GameState.MainMenu);
        var kept = _rig.Window("Kept", o => o.AddComponent<CrossGameStateWindow>().states = new List<GameState> { GameState.MainMenu, GameState.PreGameplay });
        var menuOnly = _rig.Window("MenuOnly", o => o.AddComponent<CrossGameStateWindow>().states = new List<GameState> { GameState.MainMenu });
        _rig.Step(2);
        _rig.Open(kept);
        _rig.Open(menuOnly);
        // A has no list of states at all and lies on top. It closes with menuOnly, and the lowest
        // window, the only one left, becomes current.
        _rig.Open(_a);

        _rig.SetState(GameState.PreGameplay);
        _rig.Step();

        Assert.Equal(new[] { kept.Entity }, _rig.Stack);
        Assert.Same(kept.Entity, Current);
        Assert.False(menuOnly.IsOpened);
        Assert.False(_a.IsOpened);
    }

    [Fact]
    public void A_game_state_window_opens_in_its_states_and_stays_open_between_two_of_them()
    {
        var window = _rig.Window("Menu", o => o.AddComponent<GameStateWindow>().states = new List<GameState> { GameState.MainMenu, GameState.PreGameplay });
        _rig.Step(2);
        // Two frames have passed with no listed state set, so the window does not open merely by
        // being made.
        Assert.False(window.IsOpened);

        _rig.SetState(GameState.MainMenu);
        _rig.Step();
        Assert.True(window.IsOpened);

        // PreGameplay is listed as well, so the window stays; Gameplay, further down, is not, and
        // closes it.
        _rig.SetState(GameState.PreGameplay);
        _rig.Step();
        Assert.True(window.IsOpened);

        _rig.SetState(GameState.Gameplay);
        _rig.Step();
        Assert.False(window.IsOpened);
    }

    [Fact]
    public void A_request_for_no_window_goes_without_effect_and_a_reference_to_no_window_warns_and_posts_nothing()
    {
        _rig.Contexts.input.CreateEntity().AddWindowOpenRequest((UiEntity)null!);
        _rig.Step();
        // An empty group after one frame shows that the request was used up, not left to be
        // handled again.
        Assert.Empty(_rig.Contexts.input.GetGroup(InputMatcher.WindowOpenRequest).GetEntities());

        // The reference names nothing, so pressing the button resolves to no window: a warning is
        // logged and the stack stays empty.
        var button = _rig.Button("Open", prepare: o => o.AddComponent<WindowOpenButton>().windowToOpen = new UiEntityReference(new SmartReference()));
        _rig.Step(2);
        button.ForceSubmit();
        _rig.Step();

        Assert.Empty(_rig.Stack);
        Assert.Contains(_rig.Flow.Log.Lines, line => line.Contains("No user-interface entity answers to", StringComparison.Ordinal));
    }

    [Fact]
    public void Window_behaviours_follow_the_open_flag_raycaster_canvas_group_pause_and_sounds()
    {
        var window = _rig.Window("Pause", o =>
        {
            o.AddComponent<Engine.Ui.GraphicRaycaster>();
            o.AddComponent<Engine.Ui.CanvasGroup>();
            o.AddComponent<WindowCanvasGroup>();
            o.AddComponent<PauseWindow>();
            o.AddComponent<WindowSfx>();
        });
        _rig.SetState(GameState.Gameplay);
        _rig.Step();
        var raycaster = window.GetComponent<Engine.Ui.GraphicRaycaster>()!;
        var group = window.GetComponent<Engine.Ui.CanvasGroup>()!;
        Assert.False(raycaster.Enabled);
        Assert.Equal(0f, group.Alpha);

        _rig.Open(window);
        Assert.Equal(1, _rig.Pool.globalSource!.PlayingOneShots);
        // StartedCount picks out the sound started last, so it is read before any more time runs.
        Assert.Same(_rig.AudioConfig.clips.windowOpened, _rig.Sound.ClipOf(_rig.Sound.StartedCount));
        // Time enough for the group to fade in. The pause has set the time scale to 0 by the end,
        // and the alpha reaches 1 all the same.
        _rig.RunFor(0.3f);
        Assert.True(raycaster.Enabled);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Assert.True(_rig.Flow.Pause.IsPaused);
        Assert.Equal(0f, _rig.World.Time.TimeScale);

        _rig.Close(window);
        Assert.Same(_rig.AudioConfig.clips.windowClosed, _rig.Sound.ClipOf(_rig.Sound.StartedCount));
        // Closing undoes all of it: the raycaster goes off, the group stops blocking, and the time
        // scale returns to 1.
        _rig.RunFor(0.3f);
        Assert.False(raycaster.Enabled);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        Assert.False(_rig.Flow.Pause.IsPaused);
        Assert.Equal(1f, _rig.World.Time.TimeScale);
    }
}

/// <summary>
/// Covers a window that goes away without being closed, on a rig that holds only the two windows of
/// the test.
/// </summary>
public sealed class WindowLifetimeTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_window_destroyed_while_open_leaves_the_stack_and_the_one_below_becomes_current()
    {
        var below = _rig.Window("Below");
        var top = _rig.Window("Top");
        _rig.Step();
        _rig.Open(below);
        _rig.Open(top);
        // Kept before the object is destroyed, so the stack can still be searched for it
        // afterwards.
        var entity = top.Entity!;

        // No close is asked for; the destruction alone has to take the window off the stack and
        // hand the current place to the one below.
        Orvex.Engine.Scenes.EngineObject.Destroy(top.GameObject);
        _rig.Step();

        Assert.Equal(new[] { below.Entity }, _rig.Stack);
        Assert.Same(below.Entity, _rig.Ui.currentWindowEntity);
        Assert.DoesNotContain(entity, _rig.Stack);
    }
}
