/*
 * Checks that a loop hook failing frame after frame neither stops the loop nor floods the log. The
 * tests add hooks to a host's loop, step it a fixed number of times and count the matching lines
 * in the memory log. A line with a stack trace counts as a full report.
 */
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Diagnostics;

public class RepeatedFaultTests
{
    /// <summary>
    /// Takes a factory rather than an exception, so each run throws a new instance and the log
    /// cannot recognise a repeat by reference.
    /// </summary>
    private sealed class FailingHook(Func<Exception> fault) : ILoopHook
    {
        public void Run(World world) => throw fault();
    }

    [Fact]
    public void AHookThatFailsEveryFrameIsLoggedInFullThreeTimesThenCountedAndTheLoopGoesOn()
    {
        var host = TestWorlds.Host(out MemoryLogSink log);
        int frames = 0;
        host.World.Loop.AddHook(LoopPhase.Draw, new FailingHook(() => new InvalidOperationException("no texture")));
        host.World.Loop.AddHook(LoopPhase.FrameEnd, new CountingHook(() => frames++));

        for (int i = 0; i < 120; i++)
        {
            host.Step();
        }

        Assert.Equal(120, frames);
        Assert.Equal(EngineLog.FullRepeats, log.Lines.Count(line => line.Contains("no texture") && line.Contains("   at ")));
        // Of 120 failures, the first few are logged in full and only two later ones give a summary
        // line, one of them at the hundredth.
        Assert.Equal(2, log.Lines.Count(line => line.Contains("the same InvalidOperationException again")));
        Assert.Contains(log.Lines, line => line.Contains("(100 times so far)"));
    }

    [Fact]
    public void DifferentFaultsOfOneHookAreCountedApart()
    {
        var host = TestWorlds.Host(out MemoryLogSink log);
        int n = 0;
        // The message alternates, so eight frames throw each one four times. If both shared one
        // count, they could not each reach FullRepeats full reports.
        host.World.Loop.AddHook(LoopPhase.Draw, new FailingHook(() => new InvalidOperationException(n++ % 2 == 0 ? "first" : "second")));

        for (int i = 0; i < 8; i++)
        {
            host.Step();
        }

        Assert.Equal(EngineLog.FullRepeats, log.Lines.Count(line => line.Contains("first") && line.Contains("   at ")));
        Assert.Equal(EngineLog.FullRepeats, log.Lines.Count(line => line.Contains("second") && line.Contains("   at ")));
    }

    private sealed class CountingHook(Action count) : ILoopHook
    {
        public void Run(World world) => count();
    }
}
