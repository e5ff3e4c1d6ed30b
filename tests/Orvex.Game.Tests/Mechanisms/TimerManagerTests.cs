/*
 * Checks the delayed callbacks of Timer and the minute countdown of StoperIndicator, with time
 * moved on by RunFor on a headless host. InvokeDelayed works with or without a Timer in the scene,
 * so some tests run both ways through withTimer. Its last argument chooses real time over scaled
 * time, and a TimeScale of 0 tells the two apart. AddTimer keeps the Timer it makes in _timer so
 * that Dispose can remove it.
 */
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;
using Orvex.Game.Tests.Common;
using Timer = Orvex.Common.Timer;

namespace Orvex.Game.Tests.Mechanisms;

// Timer is a scene singleton with class-wide state.
[Collection(SingletonCollection.Name)]
public sealed class TimerManagerTests : IDisposable
{
    private readonly HeadlessHost _host = GameTestWorld.Host(out _);
    private Timer? _timer;

    private Timer AddTimer() => _timer = _host.World.CreateGameObject("Timer").AddComponent<Timer>();

    // The next test's Timer must not find this one.
    public void Dispose()
    {
        // Destroyed at once, because no further step runs here to carry out a deferred
        // destruction.
        if (_timer != null)
            EngineObject.DestroyImmediate(_timer.GameObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScaledWaitsStopAtTimeScaleZeroRealWaitsDoNot(bool withTimer)
    {
        if (withTimer)
            AddTimer();
        int scaled = 0, real = 0;
        _host.World.Time.TimeScale = 0f;

        Timer.Task scaledTask = Timer.InvokeDelayed(_host.World, 0.5f, () => scaled++, false);
        Timer.Task realTask = Timer.InvokeDelayed(_host.World, 0.5f, () => real++, true);
        _host.RunFor(1f);

        // One second at scale 0 is enough for the real wait of 0.5, while the scaled wait has made
        // no progress.
        Assert.Equal((0, 1), (scaled, real));
        Assert.False(scaledTask.isDone);
        Assert.True(realTask.isDone);

        _host.World.Time.TimeScale = 1f;
        // The scaled wait was held, not dropped: 0.6 at normal scale covers its full 0.5. The real
        // count staying at 1 shows that a wait fires once.
        _host.RunFor(0.6f);
        Assert.Equal((1, 1), (scaled, real));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AbortStopsAPendingWaitAndRefusesAFinishedOne(bool withTimer)
    {
        if (withTimer)
            AddTimer();
        int calls = 0;
        Timer.Task pending = Timer.InvokeDelayed(_host.World, 0.5f, () => calls++, false);
        Timer.Task finished = Timer.InvokeDelayed(_host.World, 0.1f, () => calls++, false);
        _host.RunFor(0.2f);

        // At 0.2 the wait of 0.1 has fired and the wait of 0.5 has not, so Abort meets one task in
        // each state. It returns true only for the one it could still stop.
        Assert.True(pending.Abort());
        Assert.False(finished.Abort());
        _host.RunFor(1f);

        Assert.Equal(1, calls);
        // An aborted task does not become done, so isDone alone cannot tell it from one that is
        // still waiting.
        Assert.False(pending.isDone);
    }

    [Fact]
    public void WaitsOnATimerEndWithItsObject()
    {
        Timer timer = AddTimer();
        int calls = 0;
        Timer.InvokeDelayed(_host.World, 0.5f, () => calls++, false);

        // The object goes before the 0.5 has passed, and the pending callback goes with it.
        EngineObject.Destroy(timer.GameObject);
        _host.RunFor(1f);

        Assert.Equal(0, calls);
        Assert.False(Timer.HasInstance);
    }

    [Fact]
    public void TheWorldlessFormWithNoTimerWaitsOnTheSchedulerOfTheWorldWhoseFrameCallsIt()
    {
        int calls = 0;
        var caller = _host.World.CreateGameObject("Caller").AddComponent<DelayedCaller>();
        caller.Delay = 0.1f;
        caller.Callback = () => calls++;
        // Runs the caller's first Update, which makes the request from inside a frame; that is how
        // the call without a world finds one.
        _host.Step();
        Timer.Task task = caller.Task!;

        _host.RunFor(0.05f);
        Assert.Equal(0, calls);
        _host.RunFor(0.1f);

        Assert.Equal(1, calls);
        Assert.True(task.isDone);
        Assert.False(Timer.HasInstance);
        // The same call made outside a frame and with no Timer has no world to wait in, so it
        // throws.
        Assert.Throws<InvalidOperationException>(() => Timer.InvokeDelayed(0.1f, () => calls++, false));
    }

    /// <summary>Asks for a delayed callback from inside its first frame, through the form that takes no world.</summary>
    private sealed class DelayedCaller : Behaviour
    {
        public float Delay;
        public Action Callback = () => { };

        public Timer.Task? Task { get; private set; }

        /// <summary>
        /// Asks only while Task is null. Without that, each frame would start another wait and the
        /// callback would run more than once.
        /// </summary>
        protected override void Update() => Task ??= Timer.InvokeDelayed(Delay, Callback, false);
    }

    [Fact]
    public void TheWorldlessFormUsesTheTimerOfTheLoadedScenes()
    {
        AddTimer();
        int calls = 0;
        // Made outside a frame, so it depends on the Timer added above; without one this call
        // throws.
        Timer.Task task = Timer.InvokeDelayed(0.1f, () => calls++, false);
        _host.RunFor(0.2f);

        Assert.Equal(1, calls);
        Assert.True(task.isDone);
    }

    private (StoperIndicator Label, Text Text) CreateCountdown()
    {
        GameObject obj = _host.World.CreateGameObject("Countdown");
        var label = obj.AddComponent<StoperIndicator>();
        label._timerText = obj.AddComponent<Text>();
        return (label, label._timerText);
    }

    [Fact]
    public void CountdownShowsTheMinuteBeingCountedAndStepsOnRealTime()
    {
        var (label, text) = CreateCountdown();
        _host.World.Time.TimeScale = 0f;

        // The argument is in seconds and part of a minute counts as a whole one: 125 is two
        // minutes and 5 seconds, shown as 3. The display drops to 2 after the odd 5 seconds and to
        // 1 a full minute later.
        label.SetTime(125);
        Assert.Equal("00:03", text.Value);

        _host.RunFor(5.1f);
        Assert.Equal("00:02", text.Value);

        _host.RunFor(60f, 0.25f);
        Assert.Equal("00:01", text.Value);
    }

    [Fact]
    public void CountdownOnAWholeMinuteStepsAtOnceAndStopsAtZero()
    {
        var (label, text) = CreateCountdown();

        // A whole minute is not rounded up further: 60 shows 1, not 2, and reaches 0 after 60
        // seconds.
        label.SetTime(60);
        Assert.Equal("00:01", text.Value);

        _host.RunFor(60.2f, 0.25f);
        Assert.Equal("00:00", text.Value);

        // Three more minutes pass to show that the count does not go below zero.
        _host.RunFor(180f, 0.5f);
        Assert.Equal("00:00", text.Value);
        Assert.Equal(0, label.Minutes);
    }

    [Fact]
    public void DisablingTheCountdownAbortsItsPendingStep()
    {
        var (label, text) = CreateCountdown();
        label.SetTime(120);
        Assert.Equal("00:02", text.Value);

        label.Enabled = false;
        // 61 seconds would have been enough for the step from 2 to 1, so an unchanged text shows
        // that the step was dropped.
        _host.RunFor(61f, 0.25f);

        Assert.Equal("00:02", text.Value);
    }

    /// <summary>
    /// The input is in minutes and is split by 60: 75 gives 1 hour and 15 minutes, shown as 01:15.
    /// A negative count shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    [InlineData(-3, "00:00")]
    public void MinutesShowAsHoursAndMinutes(int minutes, string shown) =>
        Assert.Equal(shown, StoperIndicator.Format(minutes));
}
