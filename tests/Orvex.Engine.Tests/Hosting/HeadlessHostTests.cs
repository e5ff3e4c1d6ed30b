/*
 * Drives a headless world with chosen frame lengths instead of real waiting, so frame counts and
 * clock values can be asserted as exact numbers. The tests cover stopping on a condition or a
 * timeout, the step from real to game time, and a frame started from within a frame.
 */
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;

namespace Orvex.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void RunUntilStopsAtTheConditionOrAtTheTimeout()
    {
        var host = TestWorlds.Host(out _);
        var clock = host.World.Time;

        Assert.True(host.RunUntil(() => clock.FrameCount >= 5, timeoutSeconds: 1f, frame: 0.1f));
        Assert.Equal(5, clock.FrameCount);
        // The condition is checked before any frame runs, so a true one succeeds even with a zero
        // timeout.
        Assert.True(host.RunUntil(() => true, timeoutSeconds: 0f));
        Assert.Equal(5, clock.FrameCount);

        // Five more frames of 0.1 s use up the 0.5 s limit: frame 10, 1 s in all.
        Assert.False(host.RunUntil(() => false, timeoutSeconds: 0.5f, frame: 0.1f));
        Assert.Equal(10, clock.FrameCount);
        Assert.Equal(1f, clock.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void RunForAndRunFramesAdvanceGameAndRealTimeTogether()
    {
        var host = new HeadlessHost(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        // Four frames of 0.25 s, then two of 0.5 s: 6 frames and 2 s unscaled.
        host.RunFor(1f, 0.25f);
        host.RunFrames(2, 0.5f);

        Assert.Equal(6, host.World.Time.FrameCount);
        Assert.Equal(2f, host.World.Time.UnscaledTime, 4);
        Assert.Equal(2f, host.World.Time.RealtimeSinceStartup, 4);
        // Half-second frames count as 0.3333 s of game time.
        Assert.Equal(1.6666f, host.World.Time.Time, 3);
    }

    [Fact]
    public void FramesCannotNest()
    {
        var host = TestWorlds.Host(out var log);
        host.World.Loop.AddHook(LoopPhase.Draw, new Nested());

        // The refusal reaches the log instead of escaping from Step, and the outer frame still
        // counts once.
        host.Step();

        Assert.True(log.Contains("frames cannot nest"));
        Assert.Equal(1, host.World.Time.FrameCount);
    }

    private sealed class Nested : ILoopHook
    {
        public void Run(World world) => world.Loop.RunFrame(0.1f, 0.1f);
    }
}
