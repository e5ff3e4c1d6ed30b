/*
 * Checks when code awaiting world events resumes, by running local async methods against a
 * headless host whose frames the test steps by hand. Calling such a method runs it on the test's
 * thread up to its first incomplete await, so the body has to be started before the frames meant
 * to wake it. The continuations store frame numbers, clock values or journal lines, and the
 * assertions compare those with exact counts. Nothing resumes between calls to the host, which is
 * why values can be asserted before and after a step.
 */
using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Async;

public class AwaitableTests
{
    /// <summary>
    /// The body starts at frame 0, so its three awaits resume in frames 1, 2 and 3. The fourth
    /// frame is spare and would expose an extra entry.
    /// </summary>
    [Fact]
    public async Task NextFrameResumesOncePerFrame()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var frames = new List<int>();

        async Task Body()
        {
            for (int i = 0; i < 3; i++)
            {
                await world.NextFrame();
                frames.Add(world.Time.FrameCount);
            }
        }

        var task = Body();
        host.RunFrames(4);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
        await task;
    }

    /// <summary>
    /// Three frames at time scale 0 advance the frame count but run no fixed step. The next frame
    /// brings 0.04 s, which is two steps of 0.02 s, so both awaits resume within frame 4, at fixed
    /// times 0.02 and 0.04. Rounding hides float error in the summed time.
    /// </summary>
    [Fact]
    public void NextFixedStepResumesInsideTheNextStepAndNeverWhileTimeIsStopped()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        var seen = new List<(int Frame, bool InFixedStep, float FixedTime)>();

        async Task Body()
        {
            await world.NextFixedStep();
            seen.Add((world.Time.FrameCount, world.Time.InFixedStep, MathF.Round(world.Time.FixedTime, 4)));
            await world.NextFixedStep();
            seen.Add((world.Time.FrameCount, world.Time.InFixedStep, MathF.Round(world.Time.FixedTime, 4)));
        }

        world.Time.TimeScale = 0f;
        var task = Body();
        host.RunFrames(3, 0.04f);
        Assert.Empty(seen);

        world.Time.TimeScale = 1f;
        host.Step(0.04f);

        Assert.Equal(new[] { (4, true, 0.02f), (4, true, 0.04f) }, seen);
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// At scale 0.5 a frame of 0.1 s adds 0.05 s of scaled time, so 0.5 s takes ten frames. On the
    /// unscaled clock the body would resume at frame 5.
    /// </summary>
    [Fact]
    public void DelayFollowsTheScaledClock()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        int resumedAt = -1;

        async Task Body()
        {
            await world.Delay(0.5f);
            resumedAt = world.Time.FrameCount;
        }

        world.Time.TimeScale = 0.5f;
        _ = Body();
        host.RunFrames(12, 0.1f);

        Assert.Equal(10, resumedAt);
        // A zero delay is complete at once, so awaiting it doesn't give up the frame.
        Assert.True(world.Delay(0f).GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// Hooks in the Draw and FrameEnd phases bracket the resumption: the continuation has to land
    /// between them. The second await is made from inside the first continuation and must wait for
    /// the next frame, not complete again in this one.
    /// </summary>
    [Fact]
    public void EndOfFrameResumesAfterLateUpdateOfTheSameFrame()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        world.Loop.AddHook(LoopPhase.Draw, new JournalHook("draw"));
        world.Loop.AddHook(LoopPhase.FrameEnd, new JournalHook("frame end"));

        async Task Body()
        {
            await world.EndOfFrame();
            Journal.Of(world).Add($"end of frame {world.Time.FrameCount}");
            await world.EndOfFrame();
            Journal.Of(world).Add($"end of frame {world.Time.FrameCount}");
        }

        _ = Body();
        host.RunFrames(2);

        Assert.Equal(new[] { "draw", "end of frame 1", "frame end", "draw", "end of frame 2", "frame end" }, Journal.Of(world).Entries);
    }

    [Fact]
    public void ContinuationPostedFromAnotherThreadRunsOnTheLoopThreadInTheNextPump()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        // With this option SetResult doesn't run the awaiting code inline on the thread that sets
        // the result.
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int resumedThread = -1;
        int resumedFrame = -1;

        async Task Body()
        {
            await world.NextFrame();
            int value = await gate.Task;
            resumedThread = Environment.CurrentManagedThreadId;
            resumedFrame = world.Time.FrameCount + value;
        }

        var outside = SynchronizationContext.Current;
        var task = Body();
        // This step takes the body past NextFrame, so it awaits the gate from inside the loop,
        // where the world's synchronization context is captured. The result set by the other
        // thread is then queued there as one pending item.
        host.Step();
        var other = new Thread(() => gate.SetResult(100));
        other.Start();
        other.Join();
        Assert.Equal(1, world.SynchronizationContext.PendingCount);
        Assert.Equal(-1, resumedFrame);

        host.Step();

        // The continuation runs in frame 2 and adds the gate's 100.
        Assert.Equal(102, resumedFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedThread);
        Assert.True(task.IsCompletedSuccessfully);
        // Stepping must put the caller's synchronization context back when it returns.
        Assert.Same(outside, SynchronizationContext.Current);
    }

    /// <summary>
    /// One frame passes per await: frame 1 requests the load, frame 2 sees it finished and requests
    /// the unload, and frame 3 sees that finished. The scene must therefore still be null after the
    /// first step.
    /// </summary>
    [Fact]
    public void SceneOperationIsAwaitable()
    {
        var host = TestWorlds.Host(out _);
        var world = host.World;
        world.Scenes.Register("Menu", scene => scene.CreateGameObject("Title"));
        string? loaded = null;
        int frame = -1;

        async Task Body()
        {
            await world.NextFrame();
            var operation = world.Scenes.LoadSceneAsync("Menu");
            await operation;
            loaded = operation.Scene!.Name;
            frame = world.Time.FrameCount;
            await world.Scenes.UnloadUnusedAssetsAsync();
            frame = world.Time.FrameCount;
        }

        var task = Body();
        host.Step();
        Assert.Null(loaded);
        host.Step();
        Assert.Equal("Menu", loaded);
        Assert.Equal(2, frame);
        host.Step();

        Assert.Equal(3, frame);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void ForgetLogsAFaultWithItsStackAndIgnoresCancellation()
    {
        var host = TestWorlds.Host(out var log);
        var world = host.World;

        async Task Failing()
        {
            await world.NextFrame();
            throw new InvalidOperationException("boot step broke");
        }

        Failing().Forget(world.Log);
        // A cancelled task leaves no log entry; the final count of two covers only the two faults.
        Task.FromCanceled(new CancellationToken(true)).Forget(world.Log);
        Task.FromException(new ArgumentException("already broken")).Forget(world.Log);
        // A task that has already failed is logged during the Forget call, before any frame runs.
        Assert.True(log.Contains(LogLevel.Error, "already broken"));
        host.Step();

        var fault = Assert.Single(log.Entries, e => e.Line.Contains("boot step broke"));
        Assert.Equal(LogLevel.Error, fault.Level);
        // Failing is a local function, so its stack frame carries the name of the enclosing test;
        // finding it shows that the stack was logged along with the message.
        Assert.Contains(nameof(ForgetLogsAFaultWithItsStackAndIgnoresCancellation), fault.Line);
        Assert.Equal(2, log.Entries.Count);
    }
}
