/*
 * Runs a headless world frame by frame and pins down the order in which its loop calls behaviours,
 * hooks, coroutines, awaiters and deferred destruction. Probes and hooks write to a journal kept
 * per world, and the tests compare its entries with an exact list. Other tests read counters and
 * clocks from small behaviours to check how frame time turns into fixed steps. Objects and hooks
 * are set up before the first Step, because each Step plays one whole frame.
 */
using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Time;

public class LoopOrderTests
{
    /// <summary>Sets up, in frame 1, one of everything that resumes in frame 2, and in frame 2 what resumes in frame 2.</summary>
    private sealed class Conductor : Probe
    {
        /// <summary>
        /// Assigned by the test before the first step; frame 2 destroys it, so the journal shows
        /// when the destruction takes effect.
        /// </summary>
        public GameObject? Victim;

        protected override void Update()
        {
            base.Update();
            if (Time.FrameCount == 1)
            {
                // The routine waits one frame, and the two delays of 0.01 s are shorter than a
                // 0.02 s frame, so all of them fall due in frame 2.
                StartRoutine(RecordNextFrame());
                Invoke(nameof(Delayed), 0.01f);
                AwaitNextFrame().Forget(Log);
                // Frame 1 has already run its fixed step by the time Update is called, so the next
                // one belongs to frame 2.
                AwaitNextFixedStep().Forget(Log);
                AwaitDelay().Forget(Log);
            }
            else if (Time.FrameCount == 2)
            {
                // This resumes in the frame that awaits it. Started in frame 1, it would be
                // journalled before the "frame 2" marker and drop out of the compared entries.
                AwaitEndOfFrame().Forget(Log);
                // Work posted during Update runs later in the same frame, after the awaiters. The
                // context must be set on the loop's thread, or this line throws.
                SynchronizationContext.Current!.Post(_ => Journal.Add("posted"), null);
                // Destruction is deferred: V's OnDisable and OnDestroy are expected only after
                // Draw and the end-of-frame awaiter.
                Destroy(Victim);
            }
        }

        private System.Collections.IEnumerator RecordNextFrame()
        {
            yield return null;
            Journal.Add("routine");
        }

        private void Delayed() => Journal.Add("delayed call");

        private async Task AwaitNextFrame()
        {
            await World.NextFrame();
            Journal.Add("next-frame awaiter");
        }

        private async Task AwaitNextFixedStep()
        {
            await World.NextFixedStep();
            Journal.Add("fixed-step awaiter");
        }

        private async Task AwaitDelay()
        {
            await World.Delay(0.01f);
            Journal.Add("delay awaiter");
        }

        private async Task AwaitEndOfFrame()
        {
            await World.EndOfFrame();
            Journal.Add("end-of-frame awaiter");
        }
    }

    /// <summary>
    /// Writes a numbered marker into the journal, so that the test can cut out the entries of a
    /// single frame.
    /// </summary>
    private sealed class FrameMarker : ILoopHook
    {
        public void Run(World world) => Journal.Of(world).Add($"frame {world.Time.FrameCount}");
    }

    [Fact]
    public void FrameRunsItsPhasesInOrder()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;
        var loop = world.Loop;
        // Order -1 puts the marker ahead of the "PollInput" entry, which has to be the first one
        // after "frame 2".
        loop.AddHook(LoopPhase.PollInput, new FrameMarker(), order: -1);
        // Each phase gets a hook that journals the phase's own name, so a phase added to the enum
        // and run by the loop must be added to the expected list too.
        foreach (var phase in Enum.GetValues<LoopPhase>())
        {
            loop.AddHook(phase, new JournalHook(phase.ToString()));
        }

        var conductor = world.CreateGameObject("C").AddComponent<Conductor>();
        conductor.Victim = world.CreateGameObject("V");
        conductor.Victim.AddComponent<QuietProbe>();

        // The first step only sets things up; the second is the frame that gets compared. At 0.02
        // s a frame, each holds exactly one fixed step.
        host.Step(0.02f);
        host.Step(0.02f);

        Assert.Equal(
            new[]
            {
                "PollInput",
                "C.FixedUpdate", "FixedStepPhysics", "fixed-step awaiter",
                "BeforeUpdate", "C.Update", "AfterUpdate",
                "routine", "delayed call", "next-frame awaiter", "delay awaiter", "posted",
                "C.LateUpdate", "LateFrame", "Draw",
                "end-of-frame awaiter", "V.OnDisable", "V.OnDestroy",
                "FrameEnd",
            },
            Journal.Of(world).After("frame 2"));
        // An exception thrown in a hook is logged and not passed on to the caller, so the log has
        // to be checked besides the order.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The whole journal is compared, including what is written while the component is added, so a
    /// lifecycle call too many or too early fails as well.
    /// </summary>
    [Fact]
    public void FirstFrameStartsBehavioursBeforeTheirFirstFixedUpdate()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        world.Loop.AddHook(LoopPhase.FixedStepPhysics, new JournalHook("physics"));
        world.CreateGameObject("A").AddComponent<Probe>();

        host.Step(0.02f);

        Assert.Equal(
            new[] { "A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "physics", "A.Update", "A.LateUpdate" },
            Journal.Of(world).Entries);
    }

    /// <summary>
    /// Time left over is carried to the next frame. With steps of 0.02 s, frames of 0.05 s give 2
    /// steps and leave 0.01, then 0.06 gives 3, then 0.05 gives 2. For the capped frames, 0.3333
    /// gives 16 and leaves 0.0133, 0.3466 gives 17 and leaves 0.0066, and 0.3399 gives 16.
    /// </summary>
    [Theory]
    [InlineData(0.02f, new[] { 1, 1, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2 })]
    [InlineData(0.01f, new[] { 0, 1, 0 })]
    [InlineData(1.0f, new[] { 16, 17, 16 })] // frames longer than 0.3333 s count as 0.3333 s
    public void FixedStepsFollowTheAccumulatedScaledTime(float frame, int[] stepsPerFrame)
    {
        var host = TestWorlds.Host(out _);
        var counter = host.World.CreateGameObject("counter").AddComponent<FixedCounter>();

        var observed = new int[stepsPerFrame.Length];
        for (int i = 0; i < observed.Length; i++)
        {
            int before = counter.Steps;
            host.Step(frame);
            observed[i] = counter.Steps - before;
        }

        Assert.Equal(stepsPerFrame, observed);
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsWhileFramesGoOn()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var counter = world.CreateGameObject("counter").AddComponent<FixedCounter>();
        host.RunFrames(5, 0.02f);
        Assert.Equal(5, counter.Steps);

        world.Time.TimeScale = 0f;
        host.RunFrames(10, 0.02f);

        Assert.Equal(5, counter.Steps);
        Assert.Equal(15, counter.Frames);
        Assert.Equal(15, world.Time.FrameCount);
        Assert.Equal(0.1f, world.Time.Time, 4);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.3f, world.Time.UnscaledTime, 4);
        Assert.Equal(0.3f, world.Time.RealtimeSinceStartup, 4);

        // Two frames add just two steps, 5 to 7: the 0.2 s spent at scale zero is not caught up.
        world.Time.TimeScale = 1f;
        host.RunFrames(2, 0.02f);
        Assert.Equal(7, counter.Steps);
    }

    [Fact]
    public void ClocksReadTheFixedClockInsideAFixedStep()
    {
        var host = TestWorlds.Host(out _, fixedDeltaTime: 0.02f);
        var world = host.World;
        var clocks = world.CreateGameObject("clocks").AddComponent<ClockReader>();
        world.Time.TimeScale = 0.5f;

        host.Step(0.1f);

        // 0.1 s of frame at half speed is 0.05 s of scaled time: fixed steps at 0.02 and 0.04.
        Assert.Equal(new[] { 0.02f, 0.04f }, clocks.FixedTimes.ToArray());
        // Inside a fixed step DeltaTime is the fixed 0.02, while Update in the same frame reads
        // 0.05.
        Assert.All(clocks.FixedDeltas, delta => Assert.Equal(0.02f, delta));
        Assert.All(clocks.InFixedStep, Assert.True);
        Assert.Equal(0.05f, clocks.UpdateTime, 5);
        Assert.Equal(0.05f, clocks.UpdateDelta, 5);
        Assert.False(world.Time.InFixedStep);
    }

    /// <summary>
    /// "a" comes first through its order of -5; "b" and "c" tie at 5 and keep the order in which
    /// they were added.
    /// </summary>
    [Fact]
    public void HooksRunByOrderThenInsertion()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        world.Loop.AddHook(LoopPhase.Draw, new JournalHook("b"), 5);
        world.Loop.AddHook(LoopPhase.Draw, new JournalHook("a"), -5);
        world.Loop.AddHook(LoopPhase.Draw, new JournalHook("c"), 5);
        var removed = new JournalHook("removed");
        world.Loop.AddHook(LoopPhase.Draw, removed);
        Assert.True(world.Loop.RemoveHook(LoopPhase.Draw, removed));

        host.Step();

        Assert.Equal(new[] { "a", "b", "c" }, Journal.Of(world).Entries);
    }

    /// <summary>
    /// The exception must not leave Step: the later AfterUpdate hook still runs, and the log names
    /// both the hook's type and the message.
    /// </summary>
    [Fact]
    public void FailingHookIsLoggedAndTheFrameGoesOn()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;
        world.Loop.AddHook(LoopPhase.BeforeUpdate, new FailingHook());
        world.Loop.AddHook(LoopPhase.AfterUpdate, new JournalHook("after"));

        host.Step();

        Assert.Equal(new[] { "after" }, Journal.Of(world).Entries);
        Assert.True(log.Contains(LogLevel.Error, "FailingHook"));
        Assert.True(log.Contains("hook broke"));
    }

    private sealed class FailingHook : ILoopHook
    {
        public void Run(World world) => throw new InvalidOperationException("hook broke");
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public int Frames;

        protected override void FixedUpdate() => Steps++;

        protected override void Update() => Frames++;
    }

    private sealed class ClockReader : Behaviour
    {
        public readonly List<float> FixedTimes = new();
        public readonly List<float> FixedDeltas = new();
        public readonly List<bool> InFixedStep = new();
        public float UpdateTime;
        public float UpdateDelta;

        protected override void FixedUpdate()
        {
            // Rounding removes the error of summed floats, so the times can be compared exactly
            // with 0.02 and 0.04.
            FixedTimes.Add(MathF.Round(Time.Time, 5));
            FixedDeltas.Add(Time.DeltaTime);
            InFixedStep.Add(Time.InFixedStep);
        }

        protected override void Update()
        {
            UpdateTime = Time.Time;
            UpdateDelta = Time.DeltaTime;
        }
    }
}
