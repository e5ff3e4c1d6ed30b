/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline and plays that timeline
 * as a unit. Each test builds a sequence on a TweenRunner, advances it in ticks, 0.1 s each unless
 * stated, and reads the values held by Box objects. The tweens are linear, so a value can be
 * worked out from the elapsed time alone.
 */
using Orvex.Engine.Tweening;

namespace Orvex.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tween carries over from one
    /// to another.
    /// </summary>
    private readonly TweenRunner runner = new();

    [Fact]
    public void AppendJoinInsertAndIntervalsPlaceTweensOnTheTimeline()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var d = new Box();
        var sequence = runner.Sequence()
            .Append(runner.Move(a, 1, 1))
            .Join(runner.Move(b, 1, 0.5f))
            .AppendInterval(0.5f)
            .Append(runner.Move(c, 1, 1))
            .Insert(0.2f, runner.Move(d, 1, 0.2f));

        // On the timeline a runs from 0 to 1, b from 0 to 0.5, c from 1.5 to 2.5 after the gap,
        // and d from 0.2 to 0.4. At 0.3 s d is therefore half done while c has not begun.
        Assert.Equal(2.5f, sequence.Duration, 4);
        runner.Run(3);
        Assert.Equal((0.3f, 0.6f, 0f, 0.5f), (R(a), R(b), R(c), R(d)));
        runner.Run(17);
        Assert.Equal((1f, 1f, 0.5f, 1f), (R(a), R(b), R(c), R(d)));
        runner.Run(6);
        Assert.Equal(1f, c.Value, 4);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbacksFireWhenTheTimelinePassesThem()
    {
        var calls = new List<string>();
        runner.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(() => calls.Add("end of interval"))
            .InsertCallback(0.1f, () => calls.Add("at 0.1"))
            .InsertCallback(0f, () => calls.Add("at 0"))
            .OnComplete(() => calls.Add("complete"));

        // One tick from 0 to 0.1 fires both early callbacks, sorted by their time and not by the
        // order in which they were added.
        runner.Run(1);
        Assert.Equal(new[] { "at 0", "at 0.1" }, calls);
        runner.Run(3);

        Assert.Equal(new[] { "at 0", "at 0.1", "end of interval", "complete" }, calls);
    }

    [Fact]
    public void ASequencePlayedBackwardsRunsItsTweensBackToTheirStarts()
    {
        var scale = new Box { Value = 8 };
        var alpha = new Box();
        var art = new Box();
        int rewinds = 0;
        var curtain = runner.Sequence()
            .Insert(0, runner.Move(scale, 1, 0.4f))
            .Insert(0, runner.Move(alpha, 1, 0.1f))
            .Insert(0.2f, runner.Move(art, 1, 0.25f))
            .SetUnscaled().SetAutoKill(false).Pause()
            .OnRewind(() => rewinds++);
        // The length is the latest end, 0.2 + 0.25, not the sum of the parts.
        Assert.Equal(0.45f, curtain.Duration, 4);

        curtain.Restart();
        for (int i = 0; i < 5; i++) runner.Tick(0, 0.1f);
        Assert.True(curtain.IsComplete);
        Assert.Equal((1f, 1f, 1f), (scale.Value, alpha.Value, art.Value));

        curtain.PlayBackwards();
        // Playback turns round at 0.45 and reaches 0.3, where art is (0.3 - 0.2) / 0.25 = 0.4 and
        // alpha, which ended at 0.1, still stands at 1.
        runner.Tick(0, 0.15f);
        Assert.Equal(0.4f, art.Value, 4);
        Assert.Equal(1f, alpha.Value, 4);
        for (int i = 0; i < 5; i++) runner.Tick(0, 0.1f);

        Assert.Equal((8f, 0f, 0f), (scale.Value, alpha.Value, art.Value));
        // A count of 1 also shows that the earlier Restart did not raise a rewind.
        Assert.Equal(1, rewinds);
        Assert.True(curtain.IsActive);
    }

    [Fact]
    public void RestartWithAndWithoutDelayReplaysFromTheSameStart()
    {
        var box = new Box { Value = 2 };
        var sequence = runner.Sequence().Append(runner.Move(box, 4, 1)).SetDelay(0.5f).SetAutoKill(false);
        runner.Run(20);
        Assert.Equal(4, box.Value, 4);
        box.Value = 100; // changed outside: a replay still starts from the first start value

        sequence.Restart();
        Assert.Equal(2, box.Value, 4);
        // These five ticks only use up the delay of 0.5 s; the next five bring the value halfway
        // from 2 to 4.
        runner.Run(5);
        Assert.Equal(2, box.Value, 4);
        runner.Run(5);
        Assert.Equal(3, box.Value, 4);

        sequence.Restart(includeDelay: false);
        runner.Run(5);
        Assert.Equal(3, box.Value, 4);
    }

    [Fact]
    public void LaterTweensOnTheSameValueStartWhereTheEarlierOnesEnded()
    {
        var box = new Box();
        runner.Sequence()
            .Append(runner.Move(box, 1.3f, 0.2f))
            .Append(runner.Move(box, 1, 0.2f));

        runner.Run(3);

        // The second tween takes 1.3 as its start, so halfway through, at 0.3 s, it stands at
        // 1.15.
        Assert.Equal(1.15f, box.Value, 4);
    }

    [Fact]
    public void CompletingAndKillingBySequenceTargetAndIdActOnTheWholeTimeline()
    {
        var a = new Box();
        var b = new Box();
        var target = new object();
        int completed = 0;
        runner.Sequence().Append(runner.Move(a, 1, 1)).Append(runner.Move(b, 1, 1))
            .SetTarget(target).SetId("hud").SetAutoKill(false).OnComplete(() => completed++);

        // The sequence counts as one tween; those inside it are not counted.
        Assert.Equal(1, runner.Complete(target));
        Assert.Equal((1f, 1f, 1), (a.Value, b.Value, completed));

        runner.RestartById("hud");
        runner.Run(5);
        Assert.Equal(1, runner.KillById("hud"));
        runner.Run(20);

        Assert.Equal((0.5f, 0f), (R(a), R(b)));
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void TweensInsideASequenceIgnoreTheirOwnControls()
    {
        var box = new Box();
        var inner = runner.Move(box, 1, 1);
        runner.Sequence().Append(inner);

        inner.Pause();
        inner.Kill();
        runner.Run(5);

        // Once appended, the inner tween is driven by its sequence, so its own Pause and Kill
        // change nothing.
        Assert.Equal(0.5f, box.Value, 4);
    }

    /// <summary>
    /// Rounds to four places, so that values can be compared exactly inside tuples.
    /// </summary>
    private static float R(Box box) => MathF.Round(box.Value, 4);
}
