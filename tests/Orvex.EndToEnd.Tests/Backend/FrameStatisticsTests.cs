using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Raylib.Hosting;

namespace Orvex.EndToEnd.Tests.Backend;

public class FrameStatisticsTests
{
    /// <summary>A second of warm-up, then 100 settled frames of 10 ms with some of them 30 ms long.</summary>
    [Theory]
    [InlineData(0, "median 10.1 ms, 99th percentile 10.1 ms")]
    [InlineData(1, "median 10.1 ms, 99th percentile 10.1 ms")] // one frame in a hundred is within the last percent
    [InlineData(2, "median 10.1 ms, 99th percentile 30.1 ms")]
    [InlineData(60, "median 30.1 ms, 99th percentile 30.1 ms")]
    public void TheSettledStretchReportsItsMedianAndItsNinetyNinthPercentileFrameTime(int slowFrames, string expected)
    {
        var log = new MemoryLogSink();
        var world = new World(new WorldOptions { LogSinks = [log] });
        var statistics = new FrameStatistics(world);
        double now = 0;
        while (now < 0.9)
        {
            statistics.Frame(now += 0.1, 0.1); // warm-up: not counted
        }

        // The stretch starts with the first two frames past the warm-up; the next hundred are counted.
        now = 1.0;
        statistics.Frame(now, 0.01005);
        statistics.Frame(now += 0.01005, 0.01005);
        for (int i = 0; i < 100; i++)
        {
            double frame = i < slowFrames ? 0.03005 : 0.01005;
            statistics.Frame(now += frame, frame);
        }

        statistics.Report();

        Assert.True(log.Contains(expected), string.Join("\n", log.Lines));
    }
}
