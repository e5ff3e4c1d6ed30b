/*
 * Tests the curtain alone, with no arena behind it: the tests call its listener methods by hand
 * and let frames pass between the calls. A transition starts the closing, and two separate
 * signals, arena loaded and queued actions completed, allow it to open. What it reports is read
 * from the meta context's flags and from its canvas.
 */
using Orvex.Game.Tests.GameFlow;

namespace Orvex.Game.Tests.Arena;

/// <summary>The loading curtain on its own: it closes, says so, and opens only when the arena and the loading-screen actions are done and it has shown long enough.</summary>
public sealed class LoadingCurtainTests : IDisposable
{
    private readonly FlowRig _rig = new();
    private readonly ArenaTransitionEffect _curtain;

    public LoadingCurtainTests()
    {
        _rig.Start();
        var root = LoadingCurtainBuilder.Build(_rig.World.Scenes.ActiveScene!, new LoadingCurtainScene());
        root.SetActive(true);
        _rig.Container.InjectGameObject(root);
        _curtain = root.GetComponent<ArenaTransitionEffect>()!;
        _rig.Step();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Runs in frames of a sixtieth of a second, so 0.2 s is 12 frames.
    /// </summary>
    private void Frames(float seconds) => _rig.Host.RunFor(seconds, 1f / 60f);

    [Fact]
    public void A_transition_closes_the_curtain_and_once_closed_it_asks_for_the_load_and_takes_the_taps()
    {
        // The listener is called without an entity, so it must not need one.
        _curtain.OnAnyArenaTransition(null!);
        Frames(0.2f);
        Assert.False(_rig.Meta.isArenaLoad);
        Frames(0.35f);

        Assert.True(_curtain.IsClosed);
        Assert.True(_rig.Meta.isArenaLoad);
        Assert.True(_rig.Meta.isLoadingScreenVisible);
        Assert.True(_curtain.globalCanvas.BlocksRaycasts);
    }

    /// <summary>
    /// Each row sends just one of the two signals, and the curtain must still be up 1 s later.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_curtain_waits_for_both_the_arena_and_the_loading_screen_actions(bool arenaLoaded, bool actionsDone)
    {
        _curtain.OnAnyArenaTransition(null!);
        Frames(0.6f);

        if (arenaLoaded)
        {
            _curtain.OnAnyArenaLoaded(null!);
        }

        if (actionsDone)
        {
            _curtain.OnAnyLoadingScreenQueuedActionsCompleted(null!);
        }

        Frames(1f);
        Assert.True(_curtain.IsPlaying);
        Assert.True(_rig.Meta.isLoadingScreenVisible);
    }

    [Fact]
    public void A_quick_load_keeps_the_curtain_up_for_its_minimum_time_counted_in_real_time_even_in_a_pause()
    {
        _curtain.OnAnyArenaTransition(null!);
        // With the time scale at zero, only unscaled time can move the curtain on. Both signals
        // arrive at 0.1 s, it still plays at 0.2 s and has stopped by 0.3 s; the canvas is checked
        // for being clear after another 0.6 s.
        _rig.World.Time.TimeScale = 0f;
        Frames(0.1f);
        _curtain.OnAnyArenaLoaded(null!);
        _curtain.OnAnyLoadingScreenQueuedActionsCompleted(null!);

        Frames(0.1f);
        Assert.True(_curtain.IsPlaying);
        Frames(0.1f);
        Assert.False(_curtain.IsPlaying);
        Frames(0.6f);

        Assert.False(_rig.Meta.isLoadingScreenVisible);
        Assert.False(_curtain.globalCanvas.BlocksRaycasts);
        Assert.Equal(0f, _curtain.globalCanvas.Alpha);
    }
}
