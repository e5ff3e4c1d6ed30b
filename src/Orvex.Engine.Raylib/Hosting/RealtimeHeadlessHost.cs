/*
 * Runs the world's loop against a stopwatch until a signal, the game or the time limit ends it.
 * Run registers the signal handlers around RunLoop, which steps a frame, feeds the statistics and
 * waits for the next deadline. On the way out it logs the reason, raises the quit event and then
 * reports the statistics, all while the signals are still caught.
 */
using System.Diagnostics;
using Orvex.Engine.Input;

namespace Orvex.Engine.Raylib.Hosting;

/// <summary>
/// Runs the real game on the real clock with no window, no devices and no sound (soak runs, servers of tests).
/// Frames are paced to the world's target frame rate (60 when none is set). SIGTERM, SIGINT (Ctrl+C) and SIGHUP
/// quit cleanly.
/// </summary>
public sealed class RealtimeHeadlessHost : IGameHost
{
    private const int DefaultFrameRate = 60;

    private readonly World world;
    private readonly HostOptions options;
    private QuitSignals? signals;

    public RealtimeHeadlessHost(World world, HostOptions options)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.options = options ?? throw new ArgumentNullException(nameof(options));
    }

    public void Run()
    {
        world.Log.Info("Running headless: no window, no devices, no sound.");
        InputSnapshot.Of(world); // present for input code, never pressed
        using (signals = new QuitSignals())
        {
            RunLoop();
        }
    }

    private void RunLoop()
    {
        var clock = Stopwatch.StartNew();
        var statistics = new FrameStatistics(world);
        double previous = 0;
        double nextFrame = 0;
        QuitReason reason;
        while (true)
        {
            // Read before the frame but acted on after it, so one last full frame runs once a
            // reason is found.
            reason = QuitReasonNow(clock.Elapsed.TotalSeconds);
            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - previous);
            previous = now;
            world.Loop.RunFrame(delta, delta);
            statistics.Frame(now, delta);
            if (reason != QuitReason.None)
            {
                break;
            }

            int rate = world.Time.TargetFrameRate > 0 ? world.Time.TargetFrameRate : DefaultFrameRate;
            // Deadlines advance by a fixed step, so small delays do not add up. The second term
            // limits the backlog to one frame: at 60 fps, a stall from 1.0 s to 3.0 s sets the
            // deadline to about 2.983, not 1.017, which avoids a burst of catch-up frames.
            nextFrame = Math.Max(nextFrame + (1.0 / rate), clock.Elapsed.TotalSeconds - (1.0 / rate));
            WaitUntil(clock, nextFrame);
        }

        world.Log.Info("Quitting: {0}.", Describe(reason));
        world.Application.RaiseQuit();
        statistics.Report();
    }

    private QuitReason QuitReasonNow(double elapsed)
    {
        if (signals?.Received is not null)
        {
            return QuitReason.Interrupted;
        }

        if (world.Application.QuitRequested)
        {
            return QuitReason.QuitRequested;
        }

        return options.QuitAfterSeconds is { } limit && elapsed >= limit ? QuitReason.TimeUp : QuitReason.None;
    }

    private string Describe(QuitReason reason) => reason switch
    {
        QuitReason.Interrupted => $"interrupted by {signals?.Received}",
        QuitReason.QuitRequested => "the game asked to quit",
        _ => $"ran the {options.QuitAfterSeconds} s asked for",
    };

    private static void WaitUntil(Stopwatch clock, double deadline)
    {
        while (true)
        {
            double left = deadline - clock.Elapsed.TotalSeconds;
            if (left <= 0)
            {
                return;
            }

            // Sleep can overrun, so it stops 1 ms early and the last stretch is spent yielding.
            if (left > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
            }
            else
            {
                Thread.Yield();
            }
        }
    }
}
