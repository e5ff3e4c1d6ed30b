/*
 * Tests routines and delayed calls, the two ways a behaviour spreads work over several frames.
 * Frames are stepped by hand with a fixed length of 0.1 seconds, so waits can be worked out
 * exactly in frames. Runner puts the frame number in front of each journal entry, and the expected
 * lists therefore check the timing as well as the order. Frame 0 stands for work done before the
 * first step.
 */
using System.Collections;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Scenes;

public class RoutineTests
{
    private const float Frame = 0.1f;

    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// Entries look like "3:ping": the frame count at the time of the call, then the text.
        /// </summary>
        public void Note(string entry) => Journal.Of(World).Add($"{Time.FrameCount}:{entry}");

        /// <summary>
        /// Ping and Tick are called by name through Invoke and InvokeRepeating, with nameof keeping
        /// the strings in step with the methods.
        /// </summary>
        public void Ping() => Note("ping");

        public void Tick() => Note("tick");
    }

    /// <summary>
    /// Returns an active runner before any frame has run. The log is discarded, so tests that check
    /// logged errors build their host themselves.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Setup()
    {
        var host = TestWorlds.Host(out _);
        var runner = host.World.CreateGameObject("Runner").AddComponent<Runner>();
        return (host, runner);
    }

    /// <summary>
    /// The 0.25 s wait starts in frame 1 and has seen 0.1, 0.2 and 0.3 s by frames 2, 3 and 4, so
    /// it ends in frame 4. The condition turns true after frame 5 and is noticed in frame 6.
    /// </summary>
    [Fact]
    public void RoutineRunsAtOnceToItsFirstYieldThenOncePerFrameAsItsYieldsAllow()
    {
        var (host, runner) = Setup();
        bool open = false;

        IEnumerator Body()
        {
            runner.Note("begin");
            yield return null;
            runner.Note("after null");
            yield return new WaitSeconds(0.25f);
            runner.Note("after 0.25 s");
            yield return new WaitUntil(() => open);
            runner.Note("after condition");
            // Yielding an enumerator runs it as part of this routine. It begins in the same frame,
            // 6, and when it ends in frame 7 the outer body goes on without losing a frame.
            yield return Nested();
            runner.Note("after nested");
        }

        IEnumerator Nested()
        {
            runner.Note("nested");
            yield return null;
            runner.Note("nested end");
        }

        var routine = runner.StartRoutine(Body());
        // No step has been taken yet, so the body must have run up to its first yield inside
        // StartRoutine.
        Assert.Equal(new[] { "0:begin" }, Journal.Of(host.World).Entries);

        host.RunFrames(5, Frame);
        open = true;
        host.RunFrames(3, Frame);

        Assert.Equal(
            new[] { "0:begin", "1:after null", "4:after 0.25 s", "6:after condition", "6:nested", "7:nested end", "7:after nested" },
            Journal.Of(host.World).Entries);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ScaledWaitsFollowTheTimeScaleAndRealWaitsDoNot()
    {
        var (host, runner) = Setup();
        // At half speed a 0.1 s frame adds 0.05 s of scaled time, so the scaled wait of 0.2 s
        // takes four frames and the real one takes two.
        host.World.Time.TimeScale = 0.5f;

        IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.2f);
            runner.Note("scaled");
        }

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.2f);
            runner.Note("real");
        }

        runner.StartRoutine(Scaled());
        runner.StartRoutine(Real());
        host.RunFrames(4, Frame);

        Assert.Equal(new[] { "2:real", "4:scaled" }, Journal.Of(host.World).Entries);
    }

    [Fact]
    public void RoutineWaitsForAnotherRoutine()
    {
        var (host, runner) = Setup();

        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            runner.Note("inner done");
        }

        IEnumerator Outer(Routine inner)
        {
            yield return inner;
            runner.Note("outer resumed");
        }

        // Inner is started first and finishes in frame 2; the outer routine waiting for it resumes
        // in that same frame.
        var inner = runner.StartRoutine(Inner());
        runner.StartRoutine(Outer(inner));
        host.RunFrames(4, Frame);

        Assert.Equal(new[] { "2:inner done", "2:outer resumed" }, Journal.Of(host.World).Entries);
    }

    /// <summary>
    /// Whichever way the routine is cut short, it must report IsDone, leave the world's routine
    /// count at zero and add no tick after frame 2.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    [InlineData("stop all")]
    [InlineData("destroy")]
    public void RoutinesStopWhenStoppedDisabledDeactivatedOrDestroyed(string how)
    {
        var (host, runner) = Setup();

        IEnumerator Forever()
        {
            while (true)
            {
                runner.Note("tick");
                yield return null;
            }
        }

        var routine = runner.StartRoutine(Forever());
        host.RunFrames(2, Frame);
        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate": runner.GameObject.SetActive(false); break;
            case "stop": runner.StopRoutine(routine); break;
            case "stop all": runner.StopAllRoutines(); break;
            case "destroy": EngineObject.DestroyImmediate(runner.GameObject); break;
        }

        host.RunFrames(3, Frame);

        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "0:tick", "1:tick", "2:tick" }, Journal.Of(host.World).Entries);
        Assert.Equal(0, host.World.Routines.Count);
    }

    /// <summary>
    /// The body must not be entered at all, not even up to its first yield. The caller still gets a
    /// routine object, already done, and not null.
    /// </summary>
    [Fact]
    public void RoutineOnAnInactiveBehaviourDoesNotStart()
    {
        var (host, runner) = Setup();
        runner.Enabled = false;
        bool ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        var routine = runner.StartRoutine(Body());

        Assert.False(ran);
        Assert.True(routine.IsDone);
        _ = host;
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEnds()
    {
        var host = TestWorlds.Host(out var log);
        var runner = host.World.CreateGameObject("Runner").AddComponent<Runner>();

        IEnumerator Body()
        {
            // Yields once before throwing, so the exception arises while a frame is being run and
            // not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        var routine = runner.StartRoutine(Body());
        host.RunFrames(2, Frame);

        Assert.True(routine.IsDone);
        Assert.True(log.Contains("routine broke"));
    }

    /// <summary>
    /// Ping is due at 0.25 s and runs in frame 3, the first to reach that time. Tick is due at 0.1,
    /// 0.3 and 0.5 s, giving frames 1, 3 and 5; the next, at 0.7 s, lies beyond the six frames run.
    /// </summary>
    [Fact]
    public void DelayedCallsRunByNameOnTheScaledClock()
    {
        var (host, runner) = Setup();
        runner.Invoke(nameof(Runner.Ping), 0.25f);
        runner.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.2f);
        Assert.True(runner.IsInvoking(nameof(Runner.Ping)));

        host.RunFrames(6, Frame);

        Assert.Equal(new[] { "1:tick", "3:ping", "3:tick", "5:tick" }, Journal.Of(host.World).Entries);
        // A one-off call is no longer pending once it has run, while the repeating one stays
        // scheduled.
        Assert.False(runner.IsInvoking(nameof(Runner.Ping)));
        Assert.True(runner.IsInvoking(nameof(Runner.Tick)));
    }

    /// <summary>
    /// Two ticks happen before the cancellation and none in the three frames after it, and no
    /// delayed call may remain in the world.
    /// </summary>
    [Theory]
    [InlineData("cancel one")]
    [InlineData("cancel all")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void DelayedCallsAreCancelledByCancelDisableAndDestroy(string how)
    {
        var (host, runner) = Setup();
        runner.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.1f);
        host.RunFrames(2, Frame);
        switch (how)
        {
            case "cancel one": runner.CancelInvoke(nameof(Runner.Tick)); break;
            case "cancel all": runner.CancelInvoke(); break;
            case "disable": runner.Enabled = false; break;
            // Destroys the component alone, not its object. IsInvoking is still asked of it
            // afterwards and must answer false.
            case "destroy": EngineObject.DestroyImmediate(runner); break;
        }

        host.RunFrames(3, Frame);

        Assert.Equal(new[] { "1:tick", "2:tick" }, Journal.Of(host.World).Entries);
        Assert.False(runner.IsInvoking(nameof(Runner.Tick)));
        Assert.Equal(0, host.World.DelayedCalls.Count);
    }

    /// <summary>
    /// A wrong name does not throw to the caller: after one step the log holds an error with the
    /// name, and the call is no longer pending.
    /// </summary>
    [Fact]
    public void InvokingAMissingMethodLogsAnErrorNamingIt()
    {
        var host = TestWorlds.Host(out var log);
        var runner = host.World.CreateGameObject("Runner").AddComponent<Runner>();

        runner.Invoke("NoSuchMethod", 0f);
        host.Step();

        Assert.True(log.Contains(LogLevel.Error, "NoSuchMethod"));
        Assert.False(runner.IsInvoking("NoSuchMethod"));
    }
}
