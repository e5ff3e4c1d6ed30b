/*
 * Tests the service that turns the game's level events into numbered SDK notifications, and the
 * installer that binds the analytics the game uses. RecordingSdk writes each notification down as
 * text, so one list comparison covers its kind, number and order. Level names that do not parse
 * produce a warning in the memory log in place of a notification.
 */
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;

namespace Orvex.Game.Tests.Configuration;

public class AnalyticsInterfaceTests
{
    private sealed class RecordingSdk : ISkyLoftLevelNotifications
    {
        public List<string> Calls { get; } = new();

        public void NotifyLevelStarted(long level) => Calls.Add($"started {level}");

        public void NotifyLevelCompleted(long level) => Calls.Add($"completed {level}");

        public void NotifyLevelFailed(long level) => Calls.Add($"failed {level}");
    }

    private readonly RecordingSdk _sdk = new();
    private readonly MemoryLogSink _log = new();
    private readonly SkyLoftAnalyticsService _service;

    public AnalyticsInterfaceTests()
    {
        var log = new EngineLog(new ILogSink[] { _log });
        _service = new SkyLoftAnalyticsService(_sdk, log);
    }

    [Fact]
    public void Level_progress_reaches_the_sdk_as_the_level_number_the_score_is_not_passed()
    {
        _service.OnGameStarted("7");
        _service.OnGameFinished("7", 120.5f);
        _service.OnGameFinished("8", levelFinished: true, 3f);
        _service.OnGameFinished("-9", levelFinished: false, 3f);
        // The single float is the level here, not a score, and is cut toward zero: 41.9 gives 41
        // and -2.7 gives -2, where rounding down would give -3.
        _service.OnGameFinished(41.9f);
        _service.OnGameFinished(-2.7f);
        // Custom events have no counterpart in the SDK interface, so neither call adds to the
        // expected list.
        _service.TrackCustomEvent("ignored");
        _service.TrackCustomEvent("ignored", new Dictionary<string, string> { ["a"] = "b" });

        Assert.Equal(new[] { "started 7", "completed 7", "completed 8", "failed -9", "completed 41", "completed -2" }, _sdk.Calls);
    }

    /// <summary>
    /// The last case is one above int.MaxValue: numbers must fit an int although the SDK takes a
    /// long.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("level 3")]
    [InlineData("2.5")]
    [InlineData("2147483648")]
    public void A_level_number_that_does_not_read_as_a_whole_number_reports_nothing_and_is_logged(string? levelNumber)
    {
        _service.OnGameStarted(levelNumber);
        _service.OnGameFinished(levelNumber, 1f);
        _service.OnGameFinished(levelNumber, levelFinished: true, 1f);

        Assert.Empty(_sdk.Calls);
        // One warning for each of the three calls, so no overload drops a bad level silently.
        Assert.Equal(3, _log.Entries.Count(entry => entry.Level == LogLevel.Warning && entry.Line.Contains("is not a level number")));
    }

    [Fact]
    public void The_analytics_installer_binds_the_game_to_the_analytics_that_drop_every_event()
    {
        var world = new World(new WorldOptions { LogSinks = new ILogSink[] { _log } });
        var container = new DiContainer(world);
        container.Bind<EngineLog>().FromInstance(world.Log);

        container.Install<AnalyticsInstaller>();

        var analytics = container.Resolve<IAnalyticsService>();
        Assert.IsType<DummyAnalyticsService>(analytics);
        // Resolving twice must give one shared instance.
        Assert.Same(analytics, container.Resolve<IAnalyticsService>());
    }
}
