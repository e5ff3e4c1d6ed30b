/*
 * Checks timers that live as entities. TimerService makes one whose due time is the current clock
 * reading plus the delay, and TimerSystem runs its callback and removes it once the clock has
 * passed that time. StepAt stands in for a running world: it writes the three clock values and
 * executes the system once. Each test begins with a StepAt to set the reading its delays count
 * from, and callbacks made by Fire record their names in _fired, which shows what ran and in which
 * order.
 */
using _Game.Sources.Features.Timer.Components;

namespace Orvex.Game.Tests.Mechanisms;

public class TimerServiceTests
{
    private readonly EntityWorld _w = new();
    private readonly TimerService _timers;
    private readonly TimerSystem _system;
    private readonly List<string> _fired = new();

    public TimerServiceTests()
    {
        _timers = _w.Container.Resolve<TimerService>();
        _system = new TimerSystem(_w.Contexts);
        _w.Container.Inject(_system);
    }

    /// <summary>One physics step as the timer system sees it: the clocks read these values.</summary>
    private void StepAt(float scaled, float unscaled = 0f, float simulation = 0f)
    {
        _w.FrameTimer.ScaledTime = scaled;
        _w.FrameTimer.UnscaledTime = unscaled;
        _w.FrameTimer.SimulationTime = simulation;
        _system.Execute();
    }

    private Action Fire(string name) => () => _fired.Add(name);

    [Fact]
    public void ATimerFiresInTheFirstStepWhoseReadingIsPastItsDueTime()
    {
        StepAt(10f);
        GameEntity timer = _timers.SetTimer(0.2f, Fire("end screen"));
        Assert.Equal(10.2f, timer.timer.dueTime);

        // A reading equal to the due time is not past it, so 10.2 leaves the timer waiting and
        // 10.22 fires it.
        StepAt(10.2f);
        Assert.Empty(_fired);
        Assert.True(timer.isEnabled);

        StepAt(10.22f);
        Assert.Equal(new[] { "end screen" }, _fired);
        Assert.False(timer.isEnabled);

        StepAt(10.5f);
        Assert.Single(_fired);
    }

    [Fact]
    public void AZeroDelayWaitsForALaterReading()
    {
        StepAt(3f);
        // Due at 3 + 0 = 3, so a second step at the same reading does not fire it.
        _timers.SetTimer(0f, Fire("now"));

        StepAt(3f);
        Assert.Empty(_fired);
        StepAt(3.02f);
        Assert.Equal(new[] { "now" }, _fired);
    }

    [Fact]
    public void EachModeReadsItsOwnClock()
    {
        StepAt(scaled: 5f, unscaled: 5f, simulation: 5f);
        _timers.SetTimer(1f, Fire("scaled"));
        _timers.SetUnscaledTimer(1f, Fire("unscaled"));
        _timers.SetSimulationTimer(1f, Fire("simulation"));
        // A mode value of 7 is accepted and follows the simulation clock: this timer is still
        // waiting when unscaled time reads 6.5 and fires when simulation time does.
        _timers.SetTimer(1f, (TimeMode)7, Fire("other mode"));

        // Each timer is due at 6 on its own clock, and only the unscaled clock has passed that
        // here.
        StepAt(scaled: 5f, unscaled: 6.5f, simulation: 5.5f); // paused: scaled time stands still
        Assert.Equal(new[] { "unscaled" }, _fired);

        StepAt(scaled: 5f, unscaled: 7f, simulation: 6.5f);
        Assert.Equal(new[] { "unscaled", "simulation", "other mode" }, _fired);

        StepAt(scaled: 6.1f, unscaled: 8f, simulation: 7f);
        Assert.Equal(new[] { "unscaled", "simulation", "other mode", "scaled" }, _fired);
        Assert.Equal(6.1f, _timers.Time);
        Assert.Equal(8f, _timers.UnscaledTime);
        Assert.Equal(7f, _timers.SimulationTime);
    }

    [Fact]
    public void ATimerMadeByACallbackWaitsForTheNextStep()
    {
        StepAt(1f);
        _timers.SetTimer(0f, () =>
        {
            _fired.Add("outer");
            // Due at 2 - 5 = -3, which is already past when the timer is made. It still waits,
            // because a pass does not run timers created during it.
            _timers.SetTimer(-5f, Fire("inner"));
        });

        StepAt(2f);
        Assert.Equal(new[] { "outer" }, _fired);
        StepAt(2.02f);
        Assert.Equal(new[] { "outer", "inner" }, _fired);
    }

    [Fact]
    public void DestroyedOrResetTimersNeverCallBack()
    {
        StepAt(0f);
        GameEntity cancelled = _timers.SetTimer(0.1f, Fire("cancelled"));
        _timers.SetTimer(0.1f, Fire("reset"));
        // Both timers are due at 0.1 and are ended before that, one by destroying its entity and
        // the other by resetting the whole context.
        cancelled.Destroy();
        StepAt(0.05f);
        _w.Contexts.game.Reset();

        StepAt(1f);
        Assert.Empty(_fired);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndItsTimerIsGone()
    {
        StepAt(0f);
        int calls = 0;
        GameEntity failing = _timers.SetTimer(0f, () =>
        {
            // Counted before the throw, so calls gives the number of attempts; 1 after two steps
            // means a failed timer is not tried again.
            calls++;
            throw new InvalidOperationException("callback broke");
        });
        // Created after the failing timer, to show that the exception does not keep other timers
        // from firing.
        _timers.SetTimer(0f, Fire("after"));

        StepAt(1f);
        StepAt(2f);

        Assert.Equal(1, calls);
        Assert.False(failing.isEnabled);
        Assert.Equal(new[] { "after" }, _fired);
        Assert.Contains(_w.Log.Lines, line => line.Contains("callback broke"));
    }
}
