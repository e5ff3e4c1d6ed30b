using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// One behaviour tree and its run-time stack. A tick, in order:
/// 1. raises <see cref="Ticked"/> (listeners may leave it while it is raised);
/// 2. applies the queued abort requests of decorators still on the running branch (others are dropped): the
///    stack unwinds from its top down to the decorator (<see cref="Node.OnExit"/> top-down), the decorator fails
///    and its parent is executed again;
/// 3. enters the root when nothing runs (a finished root is reset to ready first);
/// 4. executes the node on top of the stack: running with a child pushes and enters that child and executes it in
///    the same tick; running alone ends the tick; success or failure exits and pops the node, and its parent is
///    executed again and sees its status. When the root itself finishes, the tick ends: at most one pass per tick.
/// <see cref="Reset"/> exits the running branch top-down and leaves every node ready. Nothing allocates once warm.
/// </summary>
public sealed class BehaviourTree
{
    private const int MaxStepsPerTick = 4096;

    private readonly List<Node> stack = new();
    private readonly List<Node> nodes = new();
    private readonly List<Decorator> aborts = new();
    private readonly List<Action> tickListeners = new();
    private Action[] raising = new Action[8];

    public BehaviourTree(string name, Node root, Blackboard? blackboard = null, EngineLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        Name = name;
        Root = root;
        Blackboard = blackboard ?? new Blackboard();
        Log = log;
        Adopt(root);
    }

    public string Name { get; }

    public Node Root { get; }

    public Blackboard Blackboard { get; }

    public EngineLog? Log { get; }

    /// <summary>The world the tree runs in (its random source, navigation); set by its owner.</summary>
    public World? World { get; set; }

    /// <summary>Every node of the tree, parents before children.</summary>
    public IReadOnlyList<Node> Nodes => nodes;

    /// <summary>The running branch from the root down.</summary>
    public IReadOnlyList<Node> RunningBranch => stack;

    public float DeltaTime { get; private set; }

    public float Now { get; private set; }

    /// <summary>Raised once at the start of every tick.</summary>
    public event Action Ticked
    {
        add => tickListeners.Add(value);
        remove => tickListeners.Remove(value);
    }

    /// <summary>Checks every node's set-up; logs the invalid ones with their path and marks them to fail. Returns how many were invalid.</summary>
    public int Validate()
    {
        var invalid = 0;
        foreach (var node in nodes)
        {
            bool valid;
            try
            {
                valid = node.IsValid();
            }
            catch (Exception exception)
            {
                Log?.Exception(exception, $"Behaviour tree '{Name}', node '{node.Path}': its set-up check failed");
                valid = false;
            }

            node.IsInvalid = !valid;
            if (!valid)
            {
                invalid++;
                Log?.Error($"Behaviour tree '{Name}', node '{node.Path}' ({node.GetType().Name}) is not set up right; it fails whenever it runs.");
            }
        }

        return invalid;
    }

    public void Tick(float deltaTime, float now)
    {
        DeltaTime = deltaTime;
        Now = now;
        RaiseTicked();
        ApplyAborts();
        if (stack.Count == 0)
        {
            Push(Root);
        }

        for (var steps = 0; steps < MaxStepsPerTick && stack.Count > 0; steps++)
        {
            var node = stack[^1];
            var result = node.IsInvalid ? NodeResult.Failure : Execute(node);
            if (result.IsRunning)
            {
                if (result.Child is null)
                {
                    return;
                }

                Push(result.Child);
                continue;
            }

            Pop(result.Status);
            if (stack.Count == 0)
            {
                return;
            }
        }
    }

    /// <summary>Queues an abort of the decorator's branch; it is applied at the start of the next tick, or right after the tick event.</summary>
    public void RequestAbort(Decorator decorator, AbortMode mode)
    {
        if (!aborts.Contains(decorator))
        {
            aborts.Add(decorator);
        }
    }

    /// <summary>Exits the running branch top-down and leaves every node ready, with no abort waiting.</summary>
    public void Reset()
    {
        aborts.Clear();
        while (stack.Count > 0)
        {
            var node = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            Exit(node);
        }

        foreach (var node in nodes)
        {
            node.Status = NodeStatus.Ready;
        }
    }

    private void Adopt(Node node)
    {
        node.Tree = this;
        nodes.Add(node);
        foreach (var child in node.Children)
        {
            Adopt(child);
        }
    }

    private void RaiseTicked()
    {
        var count = tickListeners.Count;
        if (count == 0)
        {
            return;
        }

        if (raising.Length < count)
        {
            raising = new Action[Math.Max(count, raising.Length * 2)];
        }

        tickListeners.CopyTo(raising);
        for (var i = 0; i < count; i++)
        {
            var listener = raising[i];
            raising[i] = null!;
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log?.Exception(exception, $"Behaviour tree '{Name}': a tick listener");
            }
        }
    }

    private void ApplyAborts()
    {
        for (var i = 0; i < aborts.Count; i++)
        {
            var decorator = aborts[i];
            var at = stack.IndexOf(decorator);
            if (at < 0)
            {
                continue;
            }

            while (stack.Count > at + 1)
            {
                var above = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                Exit(above);
                above.Status = NodeStatus.Ready;
            }

            stack.RemoveAt(at);
            Exit(decorator);
            decorator.Status = NodeStatus.Failure;
        }

        aborts.Clear();
    }

    private void Push(Node node)
    {
        if (stack.Count == 0)
        {
            foreach (var each in nodes)
            {
                each.Status = NodeStatus.Ready;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Status = NodeStatus.Ready; // by index: an interface's enumerator would be boxed on every push
        }

        node.Status = NodeStatus.Running;
        stack.Add(node);
        node.Begin();
        try
        {
            node.OnAllowInterrupt();
            node.OnEnter();
        }
        catch (Exception exception)
        {
            Log?.Exception(exception, $"Behaviour tree '{Name}', node '{node.Path}': entering");
        }
    }

    private void Pop(NodeStatus status)
    {
        var node = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        Exit(node);
        node.Status = status;
    }

    private NodeResult Execute(Node node)
    {
        try
        {
            return node.Execute();
        }
        catch (Exception exception)
        {
            Log?.Exception(exception, $"Behaviour tree '{Name}', node '{node.Path}': executing");
            return NodeResult.Failure;
        }
    }

    private void Exit(Node node)
    {
        try
        {
            node.OnExit();
        }
        catch (Exception exception)
        {
            Log?.Exception(exception, $"Behaviour tree '{Name}', node '{node.Path}': exiting");
        }
    }
}
