/*
 * Checks how groups of asynchronous operations are run and how their reports are gathered into one
 * final callback. Each operation is a coroutine that waits in host time and then reports through
 * the delegate it was given. The constructor puts the helper component into a headless world
 * first, because the static Series and ForEach calls work through it. Tests start a group, advance
 * the host with RunFor and compare what the final callback received.
 */
using System.Collections;
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.Mechanisms;

// AsyncHelper is a scene singleton with class-wide state.
[Collection(SingletonCollection.Name)]
public sealed class AsyncHelperTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly AsyncHelper _helper;

    public AsyncHelperTests()
    {
        _host = GameTestWorld.Host(out _log);
        _helper = _host.World.CreateGameObject("Async").AddComponent<AsyncHelper>();
    }

    // The next test's helper must not find this one.
    public void Dispose() => EngineObject.DestroyImmediate(_helper.GameObject);

    /// <summary>
    /// Binds a delay and an outcome into an operation: the group supplies done, and the coroutine
    /// calls it with the outcome once the delay is over.
    /// </summary>
    private static AsyncFunction Reporting(float after, bool success) => done => ReportAfter(after, () => done(success));

    private static IEnumerator ReportAfter(float seconds, Action report)
    {
        yield return new WaitSeconds(seconds);
        report();
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 0.2f)] // the failing one reports first
    [InlineData(0.1f, 0.3f, 0.2f)] // the failing one reports last
    public void AFailingOperationFinishesTheGroupWithFalseOnce(float first, float failing, float third)
    {
        // A list rather than a flag, so that a second finish would be seen.
        var finished = new List<bool>();
        AsyncHelper.Series(new[] { Reporting(first, true), Reporting(failing, false), Reporting(third, true) }, finished.Add);

        // Outlasts the longest delay of 0.3 s, so reports that come after the failure also get
        // their chance to finish the group again.
        _host.RunFor(0.5f);

        Assert.Equal(new[] { false }, finished);
    }

    [Fact]
    public void AllSucceedingFinishesWithTrueWhenTheLastReports()
    {
        var finished = new List<bool>();
        AsyncHelper.Series(new[] { Reporting(0.1f, true), Reporting(0.3f, true) }, finished.Add);

        // At 0.2 s only the first operation has reported; the second run reaches 0.4 s, past the
        // other's 0.3 s.
        _host.RunFor(0.2f);
        Assert.Empty(finished);
        _host.RunFor(0.2f);
        Assert.Equal(new[] { true }, finished);
    }

    [Fact]
    public void EmptyGroupsFinishAtOnce()
    {
        var flags = new List<bool>();
        var results = new List<IReadOnlyList<int>>();

        // The host is never run in this test, so all three callbacks must come during the calls
        // themselves.
        AsyncHelper.Series(Array.Empty<AsyncFunction>(), flags.Add);
        AsyncHelper.Series(Array.Empty<AsyncFunction<string, int>>(), results.Add);
        // The cast gives the lambda its delegate type. With no items it is never started, so its
        // result of 1 must not appear.
        AsyncHelper.ForEach(Array.Empty<string>(), (AsyncFunction<string, int>)((done, s) => ReportAfter(0, () => done(1))), results.Add);

        Assert.Equal(new[] { true }, flags);
        Assert.Equal(2, results.Count);
        Assert.All(results, Assert.Empty);
    }

    [Fact]
    public void ForEachGivesResultsInOrderOfCompletion()
    {
        IReadOnlyList<string>? results = null;
        AsyncFunction<float, string> wait = (done, seconds) => ReportAfter(seconds, () => done("after " + seconds));

        // The item of 0.3 s is given first but finishes last, so input order and completion order
        // differ.
        AsyncHelper.ForEach(new[] { 0.3f, 0.1f }, wait, r => results = r);
        _host.RunFor(0.5f);

        Assert.Equal(new[] { "after 0.1", "after 0.3" }, results);
    }

    [Fact]
    public void SeriesWithResultsPassesTheDefaultArgument()
    {
        IReadOnlyList<int>? results = null;
        // No argument is supplied, so arg is the default int 0 and each result is 0 + 7 = 7.
        AsyncFunction<int, int> echo = (done, arg) => ReportAfter(0.1f, () => done(arg + 7));

        AsyncHelper.Series(new[] { echo, echo }, r => results = r);
        _host.RunFor(0.2f);

        Assert.Equal(new[] { 7, 7 }, results);
    }

    [Fact]
    public void ASecondReportOfTheSameOperationIsIgnoredAndLogged()
    {
        var finished = new List<bool>();
        // Both reports come in the same resumption, with nothing of the group in between.
        AsyncFunction twice = done => ReportAfter(0.1f, () =>
        {
            done(true);
            done(true);
        });

        AsyncHelper.Series(new[] { twice, Reporting(0.3f, true) }, finished.Add);
        // If the second report counted, two reports would complete this group of two by now,
        // before the operation of 0.3 s is done.
        _host.RunFor(0.2f);
        Assert.Empty(finished);
        Assert.Contains(_log.Lines, line => line.Contains("reported twice"));

        // At 0.4 s the other operation has reported, and the ignored report has not spoiled the
        // result.
        _host.RunFor(0.2f);
        Assert.Equal(new[] { true }, finished);
    }
}
