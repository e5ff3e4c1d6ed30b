using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Raylib.Hosting;

/// <summary>
/// Counts frames and the bytes the main thread allocated after a warm-up, and logs them when the run ends. Loading
/// scenes allocates, so the bytes per frame are also given for the settled stretch: from one second after the last
/// scene change to the end, with that stretch's frame rate and its median and 99th-percentile frame times.
/// </summary>
internal sealed class FrameStatistics
{
    private const double WarmUpSeconds = 1.0;

    private readonly World world;
    private readonly Action<Orvex.Engine.Scenes.Scene> onSceneChanged;

    /// <summary>Starts watching the world's scene loads and unloads; <see cref="Report"/> stops it.</summary>
    public FrameStatistics(World world)
    {
        this.world = world;
        onSceneChanged = _ => SceneChanged();
        world.Scenes.SceneLoaded += onSceneChanged;
        world.Scenes.SceneUnloaded += onSceneChanged;
    }

    private double lastSceneChange;
    private double settledStart = -1;
    private long settledFrames;
    private long allocatedAtSettled;

    /// <summary>The settled stretch's frame times in steps of 0.1 ms; the last bucket holds every longer frame.</summary>
    private readonly int[] settledTimes = new int[2500];

    /// <summary>Call when a scene is loaded or unloaded.</summary>
    private void SceneChanged()
    {
        lastSceneChange = last;
        settledStart = -1;
        settledFrames = 0;
        Array.Clear(settledTimes);
    }

    private double firstCounted = -1;
    private double last;
    private long frames;
    private double longestFrame;
    private long allocatedAtStart;
    private long allocatedAtEnd;

    /// <summary>Call once a frame with the real time since the run started and the frame's length, in seconds.</summary>
    public void Frame(double now, double frameSeconds)
    {
        last = now;
        if (now < WarmUpSeconds)
        {
            return;
        }

        if (firstCounted < 0)
        {
            firstCounted = now;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            return;
        }

        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        frames++;
        longestFrame = Math.Max(longestFrame, frameSeconds);
        if (now - lastSceneChange < WarmUpSeconds)
        {
            return;
        }

        if (settledStart < 0)
        {
            settledStart = now;
            allocatedAtSettled = allocatedAtEnd;
            return;
        }

        settledFrames++;
        settledTimes[Math.Clamp((int)(frameSeconds * 10_000.0), 0, settledTimes.Length - 1)]++;
    }

    /// <summary>The frame time, in milliseconds, that this share of the settled frames stay within.</summary>
    private double SettledPercentile(double share)
    {
        long wanted = (long)Math.Ceiling(settledFrames * share);
        long seen = 0;
        for (int i = 0; i < settledTimes.Length; i++)
        {
            seen += settledTimes[i];
            if (seen >= wanted)
            {
                return (i + 1) / 10.0;
            }
        }

        return settledTimes.Length / 10.0;
    }

    public void Report()
    {
        world.Scenes.SceneLoaded -= onSceneChanged;
        world.Scenes.SceneUnloaded -= onSceneChanged;
        EngineLog log = world.Log;
        double span = last - firstCounted;
        if (firstCounted < 0 || frames == 0 || span <= 0)
        {
            log.Info("Frame rate: the run was too short to measure.");
            return;
        }

        log.Info("Frame rate: {0:F1} fps over {1:F1} s after warm-up ({2} frames, longest {3:F1} ms, {4:F0} bytes allocated per frame).",
            frames / span, span, frames, longestFrame * 1000.0, (allocatedAtEnd - allocatedAtStart) / (double)frames);
        if (settledFrames > 0)
        {
            log.Info("Settled since the last scene change: {0:F0} bytes allocated per frame over {1} frames.",
                (allocatedAtEnd - allocatedAtSettled) / (double)settledFrames, settledFrames);
            log.Info("Settled frame rate: {0:F1} fps over {1:F1} s; frame time median {2:F1} ms, 99th percentile {3:F1} ms.",
                settledFrames / (last - settledStart), last - settledStart, SettledPercentile(0.5), SettledPercentile(0.99));
        }
    }
}
