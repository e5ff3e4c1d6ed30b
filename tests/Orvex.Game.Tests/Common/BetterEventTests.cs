/*
 * Pins down the calling rules of BetterEvent and its generic form: order, duplicates, equality of
 * callbacks, exceptions, and changes to the list while a pass is running. Callbacks write names
 * into _calls, so each test compares the exact order of calls. The changes during a pass matter
 * most, since a removal shifts later callbacks and the running position has to shift with them.
 */
using Orvex.Common;

namespace Orvex.Game.Tests.Common;

public class BetterEventTests
{
    private readonly List<string> _calls = new();
    private readonly BetterEvent _event = new(10);

    /// <summary>
    /// Each call returns a new delegate that equals no other, even for the same name. A test that
    /// adds or removes one callback repeatedly must therefore keep it in a variable.
    /// </summary>
    private Action Record(string name) => () => _calls.Add(name);

    [Fact]
    public void CallsInAdditionOrderOncePerAddition()
    {
        Action a = Record("A");
        _event.Add(a);
        _event.Add(Record("B"));
        _event.Add(a);

        _event.Invoke();

        Assert.Equal(new[] { "A", "B", "A" }, _calls);
        Assert.Equal(3, _event.ListenersCount);
    }

    [Fact]
    public void RemoveTakesTheFirstEqualCallbackAndIgnoresUnknownOnes()
    {
        Action a = Record("A");
        _event.Add(a);
        _event.Add(Record("B"));
        _event.Add(a);

        _event.Remove(Record("never added"));
        Assert.Equal(3, _event.ListenersCount);
        _event.Remove(a);

        _event.Invoke();
        // From A, B, A the first A goes, which leaves B, A. Removing the last one would have left
        // A, B.
        Assert.Equal(new[] { "B", "A" }, _calls);
    }

    [Fact]
    public void MethodsOfTheSameObjectCompareEqual()
    {
        var listener = new Listener();
        var e = new BetterEvent<bool>(10);
        e.Add(listener.OnPause);

        // Each use of listener.OnPause makes a new delegate, but delegates with the same target
        // and method are equal. That is why Remove works without a stored delegate, while another
        // Listener does not match.
        Assert.True(e.Contains(listener.OnPause));
        Assert.False(e.Contains(new Listener().OnPause));
        e.Remove(listener.OnPause);
        Assert.Equal(0, e.ListenersCount);
    }

    [Fact]
    public void CallbackAddedDuringAPassIsCalledInThatPass()
    {
        _event.Add(() =>
        {
            _calls.Add("A");
            // The condition holds only for the first call, so the callback is added once and the
            // pass ends.
            if (_calls.Count == 1)
                _event.Add(Record("late"));
        });

        _event.Invoke();

        Assert.Equal(new[] { "A", "late" }, _calls);
    }

    /// <summary>
    /// The test searches the first text for "removes A", "removes C" and "itself" to decide what B
    /// does, so the wording of these rows is part of the logic.
    /// </summary>
    public static TheoryData<string, string[], string[]> RemovalsDuringAPass => new()
    {
        // who removes whom during the first pass; the calls of that pass; the calls of the next pass
        { "B removes itself", new[] { "A", "B", "C", "D" }, new[] { "A", "C", "D" } },
        { "B removes A", new[] { "A", "B", "C", "D" }, new[] { "B", "C", "D" } },
        { "B removes C", new[] { "A", "B", "D" }, new[] { "A", "B", "D" } },
        { "B removes A and itself", new[] { "A", "B", "C", "D" }, new[] { "C", "D" } },
    };

    [Theory]
    [MemberData(nameof(RemovalsDuringAPass))]
    public void RemovingDuringAPassSkipsNoOne(string removal, string[] firstPass, string[] secondPass)
    {
        var callbacks = new Dictionary<string, Action>();
        foreach (string name in new[] { "A", "B", "C", "D" })
        {
            string own = name;
            callbacks[own] = () =>
            {
                _calls.Add(own);
                if (own != "B" || _calls.Count > 4)
                    return;
                // B runs at position 1. Once A is gone, B sits at 0 and C at 1, so a position that
                // did not step back would move on to 2 and skip C. With both A and B removed, C
                // moves to 0.
                if (removal.Contains("removes A"))
                    _event.Remove(callbacks["A"]);
                if (removal.Contains("itself"))
                    _event.Remove(callbacks["B"]);
                if (removal.Contains("removes C"))
                    _event.Remove(callbacks["C"]);
            };
            _event.Add(callbacks[own]);
        }

        _event.Invoke();
        Assert.Equal(firstPass, _calls);

        // B runs its removals again in the second pass if it is still listed. By then A or C is
        // already gone, and Remove ignores it.
        _calls.Clear();
        _event.Invoke();
        Assert.Equal(secondPass, _calls);
    }

    [Fact]
    public void RemovalInANestedPassKeepsTheOuterPassInStep()
    {
        int aCalls = 0;
        bool raisedAgain = false;
        Action a = null!;
        a = () =>
        {
            _calls.Add("A");
            if (++aCalls == 2)
                _event.Remove(a);
        };
        _event.Add(a);
        _event.Add(() =>
        {
            _calls.Add("B");
            if (raisedAgain)
                return;
            raisedAgain = true;
            _event.Invoke(); // A removes itself in here, before the outer pass's position
        });
        _event.Add(Record("C"));
        _event.Add(Record("D"));

        _event.Invoke();

        // The outer pass calls A and B, and B starts the inner pass, which calls A, B, C and D.
        // The inner A removes itself, moving B from 1 to 0, so the outer position must follow for
        // C and D to come next.
        Assert.Equal(new[] { "A", "B", "A", "B", "C", "D", "C", "D" }, _calls);
    }

    [Fact]
    public void ExceptionEndsThePassAndReachesTheCaller()
    {
        _event.Add(Record("A"));
        _event.Add(() => throw new InvalidOperationException("boom"));
        _event.Add(Record("C"));

        Assert.Throws<InvalidOperationException>(_event.Invoke);
        Assert.Equal(new[] { "A" }, _calls);

        // The list is still usable and whole afterwards.
        _calls.Clear();
        // The second pass has to start from the front again, so the exception must not leave a
        // stale position or a lost callback behind.
        Assert.Throws<InvalidOperationException>(_event.Invoke);
        Assert.Equal(new[] { "A" }, _calls);
    }

    [Fact]
    public void GenericEventPassesItsArgument()
    {
        var received = new List<bool>();
        var e = new BetterEvent<bool>(10);
        e.Add(received.Add);

        e.Invoke(true);
        e.Invoke(false);

        Assert.Equal(new[] { true, false }, received);
    }

    [Fact]
    public void GenericEventAlsoStepsBackWhenAListenerRemovesItself()
    {
        var received = new List<string>();
        var e = new BetterEvent<int>(10);
        Action<int> first = null!;
        // The variable is declared before the lambda so that the lambda can remove itself by the
        // same delegate. After the removal "second" sits at index 0 and must still be called.
        first = _ =>
        {
            received.Add("first");
            e.Remove(first);
        };
        e.Add(first);
        e.Add(_ => received.Add("second"));

        e.Invoke(1);

        Assert.Equal(new[] { "first", "second" }, received);
    }

    /// <summary>
    /// Only the identity of the object and its method counts here, so the body stays empty.
    /// </summary>
    private sealed class Listener
    {
        public void OnPause(bool paused)
        {
        }
    }
}
