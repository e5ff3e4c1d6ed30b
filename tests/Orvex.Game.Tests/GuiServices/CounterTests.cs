/*
 * Checks the countdown label: how a time span becomes text, how prefix and suffix surround it, and
 * when the finish callback runs. The counter measures against a manual clock while its refreshes
 * depend on the host's frames, so a test must both advance the clock and run the host to see a
 * change. Make builds each counter inside the shared localization fixture, whose container hands
 * out the clock bound in the constructor.
 */
using Orvex.Common.GUI;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Game.Tests.GuiServices;

public sealed class CounterTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();
    private readonly ManualClock _clock = new();

    public CounterTests()
    {
        _fixture.Container.Bind<IDeviceClock>().FromInstance(_clock);
    }

    public void Dispose() => _fixture.Dispose();

    private (Counter Counter, Text Label) Make(string? prefix = "level", string? suffix = "\u00A0left", bool localized = true, int digits = 2)
    {
        GameObject obj = _fixture.World.CreateGameObject("countdown");
        // Kept inactive until the fields are set and the services injected, so the counter is
        // never enabled half configured.
        obj.SetActive(false);
        var label = obj.AddComponent<Text>();
        var counter = obj.AddComponent<Counter>();
        counter._prefix = prefix;
        counter._suffix = suffix;
        counter._useLocalization = localized;
        counter._significantDigits = digits;
        _fixture.Container.InjectGameObject(obj);
        obj.SetActive(true);
        _fixture.Host.Step();
        return (counter, label);
    }

    /// <summary>
    /// The digits argument limits how many units are written, starting from the largest that is not
    /// zero. Later zero units still take a place: 2 days and 9 seconds with three digits gives
    /// 2d0h0m, and the seconds drop out. Seconds are padded to two figures, and a span of zero
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 5, 0, 2, "1d3h")]
    [InlineData(0, 2, 0, 30, 2, "2h0m")]
    [InlineData(0, 0, 5, 7, 2, "5m07s")]
    [InlineData(0, 0, 0, 7, 2, "07s")]
    [InlineData(0, 0, 0, 0, 2, "")]
    [InlineData(0, 1, 2, 3, 3, "1h2m03s")]
    [InlineData(2, 0, 0, 9, 3, "2d0h0m")]
    public void WritesTheLargestUnitsThatMatter(int days, int hours, int minutes, int seconds, int digits, string expected)
    {
        (Counter counter, _) = Make(digits: digits);

        Assert.Equal(expected, counter.BuildString(new TimeSpan(days, hours, minutes, seconds)));
    }

    [Fact]
    public void ShowsThePrefixASpaceTheTimeAndTheSuffix()
    {
        (Counter counter, Text label) = Make("\"in\"", "\"!\"", localized: false);
        counter.Set(_clock.Peek + new TimeSpan(0, 1, 30));
        Assert.Equal("\"in\" 1m30s\"!\"", label.Value);

        (Counter localized, Text localizedLabel) = Make("level", "hello");
        localized.Set(_clock.Peek + new TimeSpan(0, 1, 30));
        // Both parts are looked up as codes here; the space comes only after the prefix, so the
        // suffix follows the time directly.
        Assert.Equal("LEVEL 1m30shello-en_US", localizedLabel.Value);
    }

    [Fact]
    public void ARunningCounterRefreshesEachIntervalAndFinishesOnce()
    {
        (Counter counter, Text label) = Make(prefix: null, suffix: null);
        int finished = 0;
        counter.Set(_clock.Peek + TimeSpan.FromSeconds(3));
        counter.On(() => finished++);

        // One of the three seconds passes on the clock; the frames after it only give the counter
        // the chance to refresh.
        _clock.Advance(TimeSpan.FromSeconds(1));
        _fixture.Host.RunFor(1.05f, 0.05f);
        // A null prefix leaves its separating space in place.
        Assert.Equal(" 02s", label.Value);

        _clock.Advance(TimeSpan.FromSeconds(5));
        // Runs well past the end, so a callback fired on each later refresh would push the count
        // above one.
        _fixture.Host.RunFor(3f, 0.05f);

        Assert.Equal(1, finished);
        Assert.False(counter.IsRunning);
        Assert.Equal(" ", label.Value);
    }

    [Fact]
    public void ATimePointInThePastSwitchesOffAtOnceAndRunsTheStoredCallback()
    {
        (Counter counter, Text label) = Make("level", "hello");
        int finished = 0;
        counter.Set(_clock.Peek + TimeSpan.FromHours(1));
        counter.On(() => finished++);

        // No frame follows, so the callback registered for the earlier time point has to run
        // inside this call.
        counter.Set(_clock.Peek - TimeSpan.FromSeconds(1));

        Assert.Equal(1, finished);
        Assert.False(counter.IsRunning);
        Assert.Equal("LEVEL hello-en_US", label.Value);
    }

    [Fact]
    public void EachRefreshReadsTheClockOnce()
    {
        (Counter counter, _) = Make();
        counter.TimePoint = _clock.Peek + TimeSpan.FromMinutes(5);
        // Taken after the time point is set, so reads made during setup do not count.
        int before = _clock.Reads;

        counter.UpdateField(true);

        Assert.Equal(before + 1, _clock.Reads);
    }
}
