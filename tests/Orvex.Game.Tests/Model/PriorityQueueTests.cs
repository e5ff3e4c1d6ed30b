/*
 * Checks the queue's ordering, removal and live view by enqueuing named elements in an order that
 * differs from their priorities and reading the names back. Larger numbers come out first, and
 * equal numbers keep their arrival order. Each test builds its own queue, so nothing carries over
 * between them.
 */
namespace Orvex.Game.Tests.Model;

public class PriorityQueueTests
{
    sealed record Element(int Priority, string Name) : IPriorityQueueElement
    {
        public int GetPriority() => Priority;
    }

    [Fact]
    public void TheHighestPriorityComesOutFirst()
    {
        var queue = new PriorityQueue<Element>();
        queue.Enqueue(new Element(PriorityQueue.MediumPriority, "medium"));
        queue.Enqueue(new Element(PriorityQueue.VeryHighPriority, "very high"));
        queue.Enqueue(new Element(PriorityQueue.LowPriority, "low"));

        // The array initializer evaluates left to right, so the three Dequeue calls run in the
        // order in which the names are listed.
        Assert.Equal(new[] { "very high", "medium", "low" }, new[] { queue.Dequeue().Name, queue.Dequeue().Name, queue.Dequeue().Name });
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void PeekLeavesTheElementAndTheEndGameScreenDelayRunsBeforeItsWindow()
    {
        var queue = new PriorityQueue<Element>();
        queue.Enqueue(new Element(-1000, "open window"));
        queue.Enqueue(new Element(500, "delay"));

        Assert.Equal("delay", queue.Peek().Name);
        Assert.Equal(2, queue.Count);
        queue.Dequeue();
        Assert.Equal(1, queue.Count);
    }

    [Fact]
    public void RemoveKeepsTheOrderAndIgnoresStrangers()
    {
        var queue = new PriorityQueue<Element>();
        var middle = new Element(5, "middle");
        queue.Enqueue(new Element(9, "first"));
        queue.Enqueue(middle);
        queue.Enqueue(new Element(1, "last"));

        queue.Remove(middle);
        // Element is a record and compares by value, so the stranger has to differ from the queued
        // elements in priority or name.
        queue.Remove(new Element(3, "stranger"));

        Assert.Equal(new[] { "first", "last" }, queue.GetReadOnlyListOfElements().Select(e => e.Name));
    }

    [Fact]
    public void TheReadOnlyViewFollowsLaterChanges()
    {
        var queue = new PriorityQueue<Element>();
        queue.Enqueue(new Element(0, "a"));
        var view = queue.GetReadOnlyListOfElements();

        queue.Enqueue(new Element(10, "b"));
        // The tie at 0 leaves "c" behind "a", while 10 puts "b" in front of both.
        queue.Enqueue(new Element(0, "c"));

        Assert.Equal(new[] { "b", "a", "c" }, view.Select(e => e.Name));
        queue.Clear();
        Assert.Empty(view);
    }
}
