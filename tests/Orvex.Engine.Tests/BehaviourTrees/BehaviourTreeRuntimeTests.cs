/*
 * Pins the order in which tree nodes are entered, executed, exited and aborted. Scripted leaves
 * and gate decorators write to one journal per test, and the tests compare that journal with an
 * exact list after a tick. Tests that care only about later events clear the journal after the
 * first tick. Abort requests are queued on the tree and take effect during a tick, unless a reset
 * drops them first.
 */
using Orvex.Engine.BehaviourTrees;

namespace Orvex.Engine.Tests.BehaviourTrees;

public class BehaviourTreeRuntimeTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// A tree needs a Root at its top, so the node under test becomes that Root's child.
    /// </summary>
    private static BehaviourTree Tree(Node top)
    {
        var root = new Root();
        root.AddChild(top);
        return new BehaviourTree("Test", root);
    }

    /// <summary>
    /// Returns the parent with its own type, so that calls can be nested to write a tree as one
    /// expression.
    /// </summary>
    private static T With<T>(T parent, params Node[] children)
        where T : Node
    {
        foreach (var child in children)
        {
            parent.AddChild(child);
        }

        return parent;
    }

    /// <summary>
    /// In the first tick a succeeds and b stays running, so c isn't reached. The second tick goes
    /// straight to b without a second enter, then runs c. The running branch lists the nodes from
    /// the root down and is empty once the tree has finished.
    /// </summary>
    [Fact]
    public void A_sequence_runs_its_leaves_in_one_tick_until_one_is_running_and_then_goes_on_from_it()
    {
        var a = new ScriptedLeaf("a", journal, NodeStatus.Success);
        var b = new ScriptedLeaf("b", journal, NodeStatus.Running, NodeStatus.Success);
        var c = new ScriptedLeaf("c", journal, NodeStatus.Success);
        var tree = Tree(With(new Sequence(), a, b, c));

        tree.Tick(0.02f, 0f);
        Assert.Equal(new[] { "a enter", "a success", "a exit", "b enter", "b running" }, journal);
        Assert.Equal(new[] { "Root", "Sequence", "b" }, tree.RunningBranch.Select(n => n.Name));

        journal.Clear();
        tree.Tick(0.02f, 0.02f);
        Assert.Equal(new[] { "b success", "b exit", "c enter", "c success", "c exit" }, journal);
        Assert.Equal(NodeStatus.Success, tree.Root.Status);
        Assert.Empty(tree.RunningBranch);
    }

    /// <summary>
    /// In the first row a fails and b succeeds, which decides the selector, so c never runs. With
    /// no children a selector fails and a sequence succeeds.
    /// </summary>
    [Theory]
    [InlineData("selector", "fail,succeed,succeed", "a b", NodeStatus.Success)]
    [InlineData("selector", "fail,fail", "a b", NodeStatus.Failure)]
    [InlineData("sequence", "succeed,fail,succeed", "a b", NodeStatus.Failure)]
    [InlineData("sequence", "succeed,succeed", "a b", NodeStatus.Success)]
    [InlineData("selector", "", "", NodeStatus.Failure)]
    [InlineData("sequence", "", "", NodeStatus.Success)]
    public void Selectors_and_sequences_stop_at_the_first_child_that_decides(string kind, string answers, string ran, NodeStatus result)
    {
        Composite composite = kind == "selector" ? new Selector() : new Sequence();
        var names = "abc";
        // Splitting an empty text would give one empty part, which the loop would turn into a
        // succeeding leaf.
        var parts = answers.Length == 0 ? Array.Empty<string>() : answers.Split(',');
        for (var i = 0; i < parts.Length; i++)
        {
            composite.AddChild(new ScriptedLeaf(names[i].ToString(), journal, parts[i] == "fail" ? NodeStatus.Failure : NodeStatus.Success));
        }

        var tree = Tree(composite);
        tree.Tick(0.02f, 0f);

        // Leaf names are one letter long, so the first character of an enter line is the name.
        Assert.Equal(ran, string.Join(" ", journal.Where(e => e.EndsWith("enter")).Select(e => e[0])));
        Assert.Equal(result, tree.Root.Status);
    }

    /// <summary>
    /// Three ticks must give exactly three executions: a root that finishes waits for the next tick
    /// and doesn't loop within the current one.
    /// </summary>
    [Fact]
    public void A_finished_root_starts_again_at_the_next_tick_and_never_twice_in_one()
    {
        var leaf = new ScriptedLeaf("a", journal, NodeStatus.Success);
        var tree = Tree(leaf);

        tree.Tick(0.02f, 0f);
        Assert.Equal(NodeStatus.Success, tree.Root.Status);
        tree.Tick(0.02f, 0.02f);
        tree.Tick(0.02f, 0.04f);

        Assert.Equal(3, leaf.Executions);
    }

    /// <summary>
    /// The tick that applies the abort exits the leaf before the decorator, marks the decorator as
    /// failed, and lets the selector move on to its next child at once. The work leaf isn't
    /// executed again in that tick.
    /// </summary>
    [Fact]
    public void An_abort_unwinds_the_branch_top_down_fails_the_decorator_and_resumes_its_parent()
    {
        var running = new ScriptedLeaf("work", journal, NodeStatus.Running);
        var fallback = new ScriptedLeaf("fallback", journal, NodeStatus.Running);
        var gate = new GateDecorator("gate", journal, With(new Sequence(), running));
        var tree = Tree(With(new Selector(), gate, fallback));
        tree.Tick(0.02f, 0f);
        journal.Clear();

        gate.RequestAbort(AbortMode.Self);
        Assert.Empty(journal); // queued until the next tick
        tree.Tick(0.02f, 0.02f);

        Assert.Equal(new[] { "work exit", "gate exit", "fallback enter", "fallback running" }, journal);
        Assert.Equal(NodeStatus.Failure, gate.Status);
        Assert.Equal(new[] { "Root", "Selector", "fallback" }, tree.RunningBranch.Select(n => n.Name));
    }

    [Fact]
    public void An_abort_from_a_decorator_off_the_running_branch_is_ignored()
    {
        var idle = new GateDecorator("idle", journal, new ScriptedLeaf("never", journal, NodeStatus.Failure));
        var busy = new ScriptedLeaf("busy", journal, NodeStatus.Running);
        // The inner selector succeeds with its first child, so the idle gate is never visited and
        // the sequence stays on busy. An abort from the gate then has no branch to unwind and
        // leaves its status at Ready.
        var tree = Tree(With(new Sequence(), With(new Selector(), new ScriptedLeaf("first", journal, NodeStatus.Success), idle), busy));
        tree.Tick(0.02f, 0f);
        journal.Clear();

        idle.RequestAbort(AbortMode.Self);
        tree.Tick(0.02f, 0.02f);

        Assert.Equal(new[] { "busy running" }, journal);
        Assert.Equal(NodeStatus.Ready, idle.Status);
    }

    /// <summary>
    /// The second tick shows no "work running", so the event comes before the running leaf executes
    /// and the abort raised in it is handled straight after. The third tick shows the other leaf
    /// simply continuing.
    /// </summary>
    [Fact]
    public void An_abort_asked_for_in_the_tick_event_is_applied_in_that_tick()
    {
        var gate = new GateDecorator("gate", journal, new ScriptedLeaf("work", journal, NodeStatus.Running));
        var tree = Tree(With(new Selector(), gate, new ScriptedLeaf("other", journal, NodeStatus.Running)));
        tree.Tick(0.02f, 0f);
        journal.Clear();
        void Abort()
        {
            gate.RequestAbort(AbortMode.Self);
            tree.Ticked -= Abort; // leaving while the event is raised
        }

        tree.Ticked += Abort;
        tree.Tick(0.02f, 0.02f);
        tree.Tick(0.02f, 0.04f);

        Assert.Equal(new[] { "work exit", "gate exit", "other enter", "other running", "other running" }, journal);
    }

    [Fact]
    public void Reset_exits_the_running_branch_and_the_next_tick_starts_from_the_root()
    {
        var first = new ScriptedLeaf("first", journal, NodeStatus.Success);
        var second = new ScriptedLeaf("second", journal, NodeStatus.Running);
        var gate = new GateDecorator("gate", journal, second);
        var tree = Tree(With(new Sequence(), first, gate));
        tree.Tick(0.02f, 0f);
        // The request is still queued when the reset comes, so the next tick shows whether the
        // reset cleared it.
        gate.RequestAbort(AbortMode.Self);
        journal.Clear();

        tree.Reset();
        // Only the nodes still running exit, deepest first; the first leaf had already exited when
        // it succeeded.
        Assert.Equal(new[] { "second exit", "gate exit" }, journal);
        Assert.All(tree.Nodes, n => Assert.Equal(NodeStatus.Ready, n.Status));

        journal.Clear();
        tree.Tick(0.02f, 0.02f);
        Assert.Equal(new[] { "first enter", "first success", "first exit", "second enter", "second running" }, journal); // the abort went with the reset
    }

    [Fact]
    public void A_decorator_without_a_child_fails_and_an_invalid_node_fails_without_running()
    {
        var lonely = Tree(new GateDecoratorWithoutChild());
        lonely.Tick(0.02f, 0f);
        Assert.Equal(NodeStatus.Failure, lonely.Root.Status);

        // This leaf has no target, so it is invalid. Its answer defaults to Success, so the
        // failure below can only come from the validity check.
        var leaf = new ProbeLeaf();
        var tree = Tree(leaf);
        Assert.Equal(1, tree.Validate());
        tree.Tick(0.02f, 0f);
        Assert.Equal(NodeStatus.Failure, tree.Root.Status);
    }

    /// <summary>
    /// GateDecorator adds a child in its constructor, so the childless case needs a decorator of
    /// its own.
    /// </summary>
    private sealed class GateDecoratorWithoutChild : Decorator
    {
    }
}
