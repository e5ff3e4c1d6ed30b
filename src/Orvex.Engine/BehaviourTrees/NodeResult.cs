namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// What a node's <see cref="Node.Execute"/> answers: success or failure (the node is done), running with a child
/// (the runtime descends into the child in the same tick), or running alone (a leaf at work: the tick ends).
/// </summary>
public readonly struct NodeResult
{
    private NodeResult(NodeStatus status, Node? child)
    {
        Status = status;
        Child = child;
    }

    public static NodeResult Success => new(NodeStatus.Success, null);

    public static NodeResult Failure => new(NodeStatus.Failure, null);

    /// <summary>A leaf still at work; the tree's tick ends here.</summary>
    public static NodeResult Running => new(NodeStatus.Running, null);

    public NodeStatus Status { get; }

    /// <summary>The child to descend into when running, else none.</summary>
    public Node? Child { get; }

    public bool IsRunning => Status == NodeStatus.Running;

    public static NodeResult RunningChild(Node child) => new(NodeStatus.Running, child ?? throw new ArgumentNullException(nameof(child)));

    public static NodeResult From(bool success) => success ? Success : Failure;

    public override string ToString() => Child is null ? Status.ToString() : $"{Status}({Child.Name})";
}
