/*
 * Checks the start sequence of BootStrapper with a test boot whose installs, scene loads and
 * operations write to a journal. The constructor subscribes to the static BootDone event before
 * anything loads, so the time and count of its raises are recorded from the beginning. Tests
 * adjust the operations first, then call Load and step frames until the event or a timeout.
 * Dispose unsubscribes, because the event outlives the test instance.
 */
using Orvex.Engine.Diagnostics;

namespace Orvex.Game.Tests.Core;

[Collection(BootCollection.Name)]
public sealed class BootStrapperTests : IDisposable
{
    private readonly BootWorld _boot = new();
    private readonly TestBoot _test;
    /// <summary>
    /// Stays negative until the event is raised, so it cannot pass for a real time.
    /// </summary>
    private float _bootDoneAt = -1f;
    private int _bootDoneCount;

    public BootStrapperTests()
    {
        _test = new TestBoot(_boot);
        BootStrapper.BootDone += OnBootDone;
    }

    public void Dispose()
    {
        BootStrapper.BootDone -= OnBootDone;
        _boot.Dispose();
    }

    private void OnBootDone()
    {
        _bootDoneAt = _boot.Time;
        _bootDoneCount++;
        _test.Journal.Add("boot done");
    }

    /// <summary>
    /// Gives false when the timeout passes first, which the failing-operation test relies on.
    /// </summary>
    private bool RunUntilBootDone(float timeout = 10f) => _boot.Host.RunUntil(() => _bootDoneCount > 0, timeout, BootWorld.Frame);

    [Fact]
    public void The_start_runs_its_steps_in_order_loading_the_scenes_one_after_another()
    {
        _test.Load();

        Assert.True(RunUntilBootDone());

        // Some entries end in a frame number: "loaded A in frame 7" becomes "loaded A", and an
        // entry without the suffix stays whole.
        var entries = _test.Journal.Entries.Select(e => e.Split(" in frame ")[0]).ToArray();
        Assert.Equal(
            new[]
            {
                "loaded TestBoot", "project install", "pre-boot operation (active scene TestBoot)", "boot install",
                "loaded TestCore", "loaded A", "loaded B", "boot operation (active scene TestCore)", "boot done",
            },
            entries);
        var frames = _test.Journal.Entries.Where(e => e.Contains(" in frame ")).Select(e => int.Parse(e.Split(" in frame ")[1])).ToArray();
        // Pairs each number with the next, so 3, 5, 6 gives (3, 5) and (5, 6). Two stamped steps
        // in one frame would fail the strict comparison.
        Assert.True(frames.Zip(frames.Skip(1)).All(pair => pair.First < pair.Second), string.Join(", ", frames));
        Assert.Equal(1, _bootDoneCount);
        Assert.Null(_boot.World.Scenes.FindObjectOfType<BootStrapper>());
    }

    /// <summary>
    /// An operation that ends at 1.2 is held back until the 3 second minimum; one that ends at 4 is
    /// already past it, so nothing is added.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3f)]
    [InlineData(4f, 4f)]
    public void Boot_done_waits_for_the_minimum_loading_time_since_the_start_or_comes_at_once_when_it_has_passed(float operationEnds, float expectedBootDone)
    {
        _test.BootOperation.EndsAt = operationEnds;
        _test.Load();

        Assert.True(RunUntilBootDone());

        Assert.InRange(_test.BootOperation.EndedAt, operationEnds, operationEnds + BootWorld.Frame);
        Assert.InRange(_bootDoneAt, expectedBootDone, expectedBootDone + BootWorld.Frame);
        if (operationEnds > _test.BootStrapper.minLoadingTime)
        {
            // Exact equality is meant: both times must come from the same frame, with no frame
            // lost between the operation's end and the event.
            Assert.Equal(_test.BootOperation.EndedAt, _bootDoneAt);
        }
    }

    [Fact]
    public void A_handler_added_after_boot_done_is_never_called()
    {
        _test.Load();
        Assert.True(RunUntilBootDone());
        var lateCalls = 0;
        void Late() => lateCalls++;

        BootStrapper.BootDone += Late;
        try
        {
            _boot.Host.RunFor(3f, BootWorld.Frame);
        }
        finally
        {
            BootStrapper.BootDone -= Late;
        }

        Assert.Equal(0, lateCalls);
        Assert.Equal(1, _bootDoneCount);
    }

    [Fact]
    public void A_failing_operation_ends_the_start_there_and_reaches_the_log_with_its_stack()
    {
        _test.PreBootOperation.Fails = true;
        _test.Load();

        // Five seconds is well past the 3 second minimum, so a start that had carried on would
        // have finished within it.
        Assert.False(RunUntilBootDone(5f));

        Assert.DoesNotContain("boot install", _test.Journal.Entries);
        Assert.DoesNotContain(_test.Journal.Entries, e => e.StartsWith("loaded TestCore", StringComparison.Ordinal));
        var error = Assert.Single(_boot.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("pre-boot operation failed", error.Line);
        Assert.Contains(nameof(RecordingOperation.Invoke), error.Line);
        // A completed start removes the bootstrapper; one that stopped midway leaves it in the
        // scene.
        Assert.NotNull(_boot.World.Scenes.FindObjectOfType<BootStrapper>());
    }

    [Fact]
    public void A_second_ready_report_does_not_start_the_game_twice()
    {
        _test.Load();
        // Gives the first ready report time to start the game, so the call below is a repeat.
        _boot.Host.RunFrames(3, BootWorld.Frame);

        _test.Initializer.AuthorizationTrackingReceived(3);
        Assert.True(RunUntilBootDone());
        _boot.Host.RunFrames(3, BootWorld.Frame);

        Assert.Equal(1, _test.Journal.Count("boot install"));
        Assert.Equal(1, _bootDoneCount);
        Assert.True(SkyLoftInitializer.Consent);
        Assert.True(_boot.Log.Contains(LogLevel.Info, "Tracking status received: 3"));
        // The repeated report is still logged with its status; only the second start is refused,
        // with this warning.
        Assert.True(_boot.Log.Contains(LogLevel.Warning, "already been started"));
    }
}
