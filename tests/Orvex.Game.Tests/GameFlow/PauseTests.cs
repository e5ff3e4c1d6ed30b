/*
 * Drives the pause service through a button, a window object and a backdrop in a world stepped by
 * hand, and checks the pause flag together with the world's time scale. xUnit builds the class
 * anew for each test, so the constructor starts a fresh rig, spawns the button and enters
 * gameplay, the state in which a tap counts. Calls to SetPause and Tap change the flag at once,
 * while the time scale eases over later frames, so tests step frames before they expect 0 or 1.
 */
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.GameFlow;

public sealed class PauseTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly FlowRig _rig = new();
    private readonly PauseService _pause;
    private readonly PauseButton _button;
    private readonly GameObject _window;

    public PauseTests()
    {
        _rig.Start();
        _pause = _rig.Pause;
        _button = _rig.Spawn<PauseButton>("PauseButton");
        _window = _rig.World.CreateGameObject("PauseWindow");
        _rig.GameState.SetState(GameState.Gameplay);
    }

    public void Dispose() => _rig.Dispose();

    private float TimeScale => _rig.World.Time.TimeScale;

    /// <summary>
    /// Passes null as the event data, so the click handler has to work without reading it.
    /// </summary>
    private void Tap() => _button.OnPointerClick(null!);

    /// <summary>
    /// Waits are chosen around the easing: 0.1 s is about 6 frames and lands in the middle of it,
    /// 0.3 s is about 18 frames and lands after its end.
    /// </summary>
    private void Frames(float seconds) => _rig.Host.RunFor(seconds, Frame);

    [Fact]
    public void The_button_and_the_window_each_hold_the_pause_and_the_game_resumes_when_the_last_lets_go()
    {
        Tap();
        Frames(0.3f);
        Assert.Equal((true, 0f), (_pause.IsPaused, TimeScale));

        // The window takes and gives back its own hold while the button still has one, so the
        // pause must survive this release.
        _pause.SetPause(true, _window.Transform);
        _pause.SetPause(false, _window.Transform);
        Frames(0.3f);
        Assert.Equal((true, 0f), (_pause.IsPaused, TimeScale));

        Tap();
        Frames(0.1f);
        // The flag falls with the last release, but the time scale is still on its way up, hence a
        // range here and exactly 1 only after another 0.2 s.
        Assert.False(_pause.IsPaused);
        Assert.InRange(TimeScale, 0.01f, 0.99f);
        Frames(0.2f);
        Assert.Equal(1f, TimeScale);
    }

    [Theory]
    [InlineData(GameState.MainMenu, false)]
    [InlineData(GameState.GameOver, false)]
    [InlineData(GameState.MainMenu, true)]
    public void A_tap_outside_gameplay_does_nothing_also_while_paused(GameState state, bool pausedBefore)
    {
        // The window takes its hold before the state changes, so the tap that follows meets an
        // existing pause outside gameplay and may neither lift it nor add to it.
        if (pausedBefore)
        {
            _pause.SetPause(true, _window.Transform);
        }

        _rig.GameState.SetState(state);
        Tap();
        Frames(0.3f);

        Assert.Equal(pausedBefore, _pause.IsPaused);
        Assert.Equal(pausedBefore ? 0f : 1f, TimeScale);
    }

    [Fact]
    public void Releasing_for_an_object_that_never_held_changes_nothing_and_the_same_holder_twice_counts_once()
    {
        var other = _rig.World.CreateGameObject("other");
        _pause.SetPause(true, _window.Transform);
        // Holds are kept per object and not counted: after two calls for the window, the single
        // release below must end the pause.
        _pause.SetPause(true, _window.Transform);

        _pause.SetPause(false, other.Transform);
        Assert.True(_pause.IsPaused);

        _pause.SetPause(false, _window.Transform);
        Assert.False(_pause.IsPaused);
    }

    [Fact]
    public void Releasing_while_the_pause_eases_down_turns_round_and_eases_back_to_one()
    {
        Tap();
        Frames(0.1f);
        var lowest = TimeScale;
        Assert.InRange(lowest, 0.01f, 0.99f);

        Tap();
        var seen = new List<float>();
        // Twenty frames are about 0.33 s, enough to finish the way back up. Each value is kept so
        // that a dip in between shows, not just the end value.
        for (var i = 0; i < 20; i++)
        {
            _rig.Host.Step(Frame);
            seen.Add(TimeScale);
        }

        // Had the downward easing gone on after the release, some value would fall below the one
        // read at the moment of the tap; 1e-4 allows for rounding.
        Assert.All(seen, s => Assert.True(s >= lowest - 1e-4f));
        Assert.Equal(1f, TimeScale);
    }

    [Fact]
    public void The_backdrop_is_hidden_from_injection_until_the_first_pause_and_follows_the_flag()
    {
        var backdrop = _rig.Spawn<PauseBlende>("Backdrop");
        // Checked before any frame runs, so the hiding has to happen during the spawn itself.
        Assert.False(backdrop.GameObject.ActiveSelf);
        Frames(0.1f);
        Assert.False(backdrop.GameObject.ActiveSelf);

        Tap();
        Frames(0.3f);
        Assert.True(backdrop.GameObject.ActiveSelf);

        Tap();
        Frames(0.3f);
        Assert.False(backdrop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reset_of_the_game_world_during_a_pause_gives_the_time_scale_back_and_the_backdrop_registers_again()
    {
        var backdrop = _rig.Spawn<PauseBlende>("Backdrop");
        Tap();
        Frames(0.3f);
        Assert.True(backdrop.GameObject.ActiveSelf);

        _rig.Contexts.game.Reset();
        // The reset must clear the flag and restore the time scale immediately, without easing, as
        // no frame has run since.
        Assert.Equal((false, 1f), (_pause.IsPaused, TimeScale));
        Frames(0.1f);
        Assert.False(backdrop.GameObject.ActiveSelf);
        // Exactly one listener: zero would mean the backdrop was lost in the reset, two that it
        // registered twice.
        Assert.Equal(1, _rig.Contexts.game.GetGroup(GameMatcher.AnyPausedListener).count);

        _pause.SetPause(true, _window.Transform);
        Frames(0.3f);
        Assert.True(backdrop.GameObject.ActiveSelf);
        Assert.Equal(0f, TimeScale);
    }

    [Fact]
    public void A_reset_while_not_paused_leaves_the_time_scale_alone_and_the_flag_cleared_directly_keeps_the_holders_pause()
    {
        // A time scale that the pause did not set must survive the reset, so 0.5 stands for a
        // value chosen elsewhere.
        _rig.World.Time.TimeScale = 0.5f;
        _rig.Contexts.game.Reset();
        Assert.Equal(0.5f, TimeScale);
        _rig.World.Time.TimeScale = 1f;

        _pause.SetPause(true, _window.Transform);
        Frames(0.3f);
        // Clears only the flag and leaves the window's hold in place, so the time scale must stay
        // at 0.
        _rig.Contexts.game.isPaused = false;
        Assert.Equal(0f, TimeScale);
    }

    [Fact]
    public void A_destroyed_backdrop_stops_listening()
    {
        var backdrop = _rig.Spawn<PauseBlende>("Backdrop");
        EngineObject.Destroy(backdrop.GameObject);
        Frames(0.1f);

        Assert.Equal(0, _rig.Contexts.game.GetGroup(GameMatcher.AnyPausedListener).count);
        // A living backdrop registers again after a reset, so this repeats the trigger to show
        // that a destroyed one does not.
        _rig.Contexts.game.Reset();
        Frames(0.1f);
        Assert.Equal(0, _rig.Contexts.game.GetGroup(GameMatcher.AnyPausedListener).count);
    }
}
