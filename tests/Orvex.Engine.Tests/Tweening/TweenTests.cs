/*
 * Checks single tweens from start to end: delays, start values, callbacks, pausing, rewinding,
 * loops, and lookup by target or id. Each test creates tweens on its own TweenRunner, ticks it by
 * hand, mostly in frames of 0.1 s, and reads the value in a Box. The tweens are linear, so
 * expected values follow from the ticks that remain after the delay. A finished tween is killed
 * unless auto-kill is off, which is why tests that replay one switch it off first.
 */
using Orvex.Engine.Tweening;

namespace Orvex.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// A new runner for each test, since xUnit builds the class anew each time; ActiveCount thus
    /// covers one test's tweens only.
    /// </summary>
    private readonly TweenRunner runner = new();

    [Fact]
    public void ATweenMovesItsValueOverItsDurationAfterItsDelay()
    {
        var box = new Box { Value = 0 };
        var tween = runner.Move(box, 10, 1).SetDelay(0.5f);

        runner.Run(5); // the delay
        Assert.Equal(0, box.Value, 4);
        runner.Run(5);
        Assert.Equal(5, box.Value, 4);
        runner.Run(5);
        Assert.Equal(10, box.Value, 4);
        Assert.False(tween.IsActive); // killed by auto-kill once complete
    }

    [Fact]
    public void StartValuesAreReadWhenTheTweenStartsAndRelativeEndsAddToThem()
    {
        var box = new Box { Value = 1 };
        runner.Move(box, 2, 1).SetRelative().SetDelay(0.2f);
        box.Value = 4; // changed during the delay: the tween starts from here

        // Twelve ticks cover the delay of 0.2 s and the duration of 1 s. The end is 4 + 2 = 6,
        // where a start read at creation would give 3.
        runner.Run(12);

        Assert.Equal(6, box.Value, 4);
    }

    [Fact]
    public void FromTweensSetTheirStartAtOnceAndEndOnTheCurrentValue()
    {
        var a = new Box { Value = 1 };
        var b = new Box { Value = 1 };
        var c = new Box { Value = 1 };

        // The three forms start differently but all end on 1: a starts at 0.6, b at 1 + 0.5
        // because it is relative, and c at the given 0, with its end taken from Move.
        runner.Move(a, 0.6f, 1).From();
        runner.Move(b, 0.5f, 1).From(relative: true);
        runner.Move(c, 1, 1).From(0f);

        // Checked before any tick: From writes the start value immediately.
        Assert.Equal((0.6f, 1.5f, 0f), (a.Value, b.Value, c.Value));
        runner.Run(5);
        Assert.Equal(0.8f, a.Value, 4);
        Assert.Equal(1.25f, b.Value, 4);
        Assert.Equal(0.5f, c.Value, 4);
        runner.Run(5);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
    }

    [Fact]
    public void UnscaledTweensRunAtTimeScaleZeroWhileScaledOnesStand()
    {
        var scaled = new Box();
        var unscaled = new Box();
        runner.Move(scaled, 1, 1);
        runner.Move(unscaled, 1, 1).SetUnscaled();

        // The first argument is scaled time, the second unscaled time.
        for (int i = 0; i < 5; i++) runner.Tick(0f, 0.1f); // time scale 0

        Assert.Equal(0, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 4);
    }

    [Fact]
    public void CallbacksComeInOrderAndPlayComesAfterTheDelay()
    {
        var box = new Box();
        var calls = new List<string>();
        runner.Move(box, 1, 0.2f).SetDelay(0.1f)
            .OnPlay(() => calls.Add("play"))
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add("complete"));

        runner.Run(1); // the delay is over: the tween starts at its start value
        Assert.Equal(new[] { "play", "start", "update" }, calls);
        // Two ticks of 0.1 s fill the duration of 0.2 s. Each raises an update, and the last
        // update comes before "complete".
        runner.Run(2);

        Assert.Equal(new[] { "play", "start", "update", "update", "update", "complete" }, calls);
    }

    [Fact]
    public void PausedTweensStandAndPlayOnWhereTheyStopped()
    {
        var box = new Box();
        var tween = runner.Move(box, 1, 1).Pause();
        runner.Run(3);
        Assert.Equal(0, box.Value);

        tween.Play();
        runner.Run(3);
        tween.Pause();
        runner.Run(3);

        // Only the three ticks between Play and the second Pause count, giving 0.3.
        Assert.Equal(0.3f, box.Value, 4);
    }

    [Fact]
    public void RestartGoesBackToTheStartWithOrWithoutItsDelay()
    {
        var box = new Box();
        var tween = runner.Move(box, 1, 1).SetDelay(0.5f).SetAutoKill(false);
        // Two seconds go well past the 1.5 s of delay and duration; without SetAutoKill(false) the
        // tween would be dead before the restart.
        runner.Run(20);
        Assert.True(tween.IsComplete);

        tween.Restart();
        Assert.Equal(0, box.Value); // the start value shows at once
        runner.Run(7); // 0.5 s of delay, then 0.2 s
        Assert.Equal(0.2f, box.Value, 4);

        tween.Restart(includeDelay: false);
        runner.Run(7);
        Assert.Equal(0.7f, box.Value, 4);
    }

    [Fact]
    public void PlayingBackwardsReturnsToTheStartAndCallsRewind()
    {
        var box = new Box();
        int rewinds = 0;
        var tween = runner.Move(box, 1, 1).SetAutoKill(false).OnRewind(() => rewinds++);
        runner.Run(10);

        tween.PlayBackwards();
        runner.Run(4);
        Assert.Equal(0.6f, box.Value, 4);
        Assert.False(tween.IsComplete);
        // Six ticks would reach the start. The extra four show that the tween stops there, calls
        // rewind once and stays active, so it can be played forward again.
        runner.Run(10);

        Assert.Equal(0, box.Value, 4);
        Assert.Equal(1, rewinds);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.PlayForward();
        runner.Run(10);
        Assert.Equal(1, box.Value, 4);
    }

    [Fact]
    public void CompleteJumpsToTheEndWithOrWithoutCallbacksAndKillStopsWhereItStands()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        int completions = 0;
        // Both tweens are completed before any tick and still land on 5; only the first one raises
        // its callback.
        runner.Move(a, 5, 1).OnComplete(() => completions++).Complete();
        runner.Move(b, 5, 1).OnComplete(() => completions++).Complete(withCallbacks: false);
        var killed = runner.Move(c, 5, 1).OnComplete(() => completions++);
        runner.Run(2);
        killed.Kill();
        runner.Run(5);

        Assert.Equal((5f, 5f), (a.Value, b.Value));
        // Two ticks of a move from 0 to 5 give 1, and Kill leaves the value there without
        // completing.
        Assert.Equal(1f, c.Value, 4);
        Assert.Equal(1, completions);
        Assert.False(killed.IsActive);
    }

    [Fact]
    public void KillAndCompleteByTargetTouchOnlyThatTargetsTweens()
    {
        var mine = new Box();
        var other = new Box();
        int completed = 0;
        runner.Move(mine, 1, 1).OnComplete(() => completed++);
        runner.Move(mine, 1, 1).OnComplete(() => completed++);
        runner.Move(other, 1, 1);

        // A tween's target is the Box it moves, so both tweens on this one are found and counted.
        Assert.Equal(2, runner.Complete(mine, withCallbacks: false));
        Assert.Equal(0, completed);
        Assert.Equal(1, mine.Value);

        runner.Move(mine, 3, 1);
        runner.Run(1);
        Assert.Equal(1, runner.Kill(mine));
        runner.Run(5);

        // The new tween runs from 1 to 3 and is killed after one tick, at 1.2. The other box has
        // had six ticks in all.
        Assert.Equal(1.2f, mine.Value, 4);
        Assert.Equal(0.6f, other.Value, 4);
        Assert.True(runner.IsTweening(other));
        Assert.False(runner.IsTweening(mine));
    }

    [Fact]
    public void TweensFoundByIdRestartPlayAndDie()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        runner.Move(a, 1, 1).SetId("open").SetAutoKill(false).Pause();
        runner.Move(b, 1, 1).SetId("open").SetAutoKill(false).SetDelay(0.2f);
        runner.Move(c, 1, 1).SetId("close").Pause();
        runner.Run(7);

        // Restart also sets the paused tween going: after four ticks a is at 0.4, while b, which
        // spends 0.2 s on its delay again, is at 0.2.
        Assert.Equal(2, runner.RestartById("open"));
        runner.Run(4);
        Assert.Equal(0.4f, a.Value, 4);
        Assert.Equal(0.2f, b.Value, 4);

        Assert.Equal(1, runner.PlayById("close"));
        runner.Run(2);
        Assert.Equal(0.2f, c.Value, 4);

        Assert.Equal(1, runner.CompleteById("close"));
        Assert.Equal(2, runner.KillById("open"));
        runner.Run(3);
        Assert.Equal(1, c.Value);
        Assert.Equal(0.6f, a.Value, 4);
        // The "open" tweens were killed by id, and the "close" one by auto-kill once it was
        // complete.
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusesItsPooledObject()
    {
        var first = new Box();
        var second = new Box();
        var stale = runner.Move(first, 1, 0.1f);
        runner.Run(2); // completes, is killed and goes back to the pool

        var fresh = runner.Move(second, 1, 1);
        // Either call would show if it reached the new tween: Kill would leave second at 0 and
        // Complete would put it at 1.
        stale.Kill();
        stale.Complete();
        runner.Run(5);

        Assert.True(fresh.IsActive);
        Assert.Equal(0.5f, second.Value, 4);
    }

    [Fact]
    public void YoyoLoopsComeBackAndEndlessLoopsGoOn()
    {
        var yoyo = new Box();
        var endless = new Box();
        var finite = runner.Move(yoyo, 1, 1).SetLoops(2, LoopType.Yoyo);
        var forever = runner.Move(endless, 1, 1).SetLoops(-1);

        // At 1.5 s the yoyo is on its way back and the endless tween is halfway through its second
        // run, so both read 0.5.
        runner.Run(15);
        Assert.Equal(0.5f, yoyo.Value, 4);
        Assert.Equal(0.5f, endless.Value, 4);
        // The yoyo's second loop ends at 2 s, on its start value; a loop count of -1 has no end.
        runner.Run(10);

        Assert.Equal(0, yoyo.Value, 4);
        Assert.False(finite.IsActive);
        Assert.True(forever.IsActive);
    }

    [Fact]
    public void AFailingCallbackDoesNotStopTheOtherTweens()
    {
        var box = new Box();
        var errors = new List<Exception>();
        runner.ErrorHandler = errors.Add;
        // Added before the healthy tween and due to fail on an early tick, so that the other one
        // still has ticks to run afterwards.
        runner.Move(new Box(), 1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        runner.Move(box, 1, 1);

        runner.Run(5);

        Assert.Single(errors);
        Assert.Equal(0.5f, box.Value, 4);
    }
}
