namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// A node of a behaviour tree. The runtime enters it (<see cref="OnEnter"/>, status running) when its parent
/// descends into it, executes it once or more per tick until it answers success or failure, then exits it
/// (<see cref="OnExit"/>) and gives it that status; its parent is executed again in the same tick and sees it.
/// A node whose <see cref="IsValid"/> said no when the tree was loaded fails whenever it is executed.
/// </summary>
public abstract class Node
{
    private readonly List<Node> children = new();

    /// <summary>The node's name in its tree (its type name unless the data gives one).</summary>
    public string Name { get; set; }

    protected Node() => Name = GetType().Name;

    public NodeStatus Status { get; internal set; }

    /// <summary>The tree the node belongs to, once it is built.</summary>
    public BehaviourTree Tree { get; internal set; } = null!;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Set at load when <see cref="IsValid"/> answered false.</summary>
    public bool IsInvalid { get; internal set; }

    /// <summary>Path of names from the root, for messages: "Root/Selector/MoveNavmeshAgent".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>The fixed step the tree is ticked with, in seconds.</summary>
    protected float DeltaTime => Tree.DeltaTime;

    /// <summary>The scaled game time of the tick, in seconds.</summary>
    protected float Now => Tree.Now;

    /// <summary>How many children the node takes (0 for leaves, 1 for decorators, any for composites).</summary>
    public virtual int MaxChildren => 0;

    public void AddChild(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (children.Count >= MaxChildren)
        {
            throw new InvalidOperationException($"{Name} takes at most {MaxChildren} children; '{child.Name}' is one too many.");
        }

        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Called when interrupts are allowed for the node, just before it is entered.</summary>
    public virtual void OnAllowInterrupt()
    {
    }

    public virtual void OnEnter()
    {
    }

    public abstract NodeResult Execute();

    public virtual void OnExit()
    {
    }

    /// <summary>The node's set-up check, made when the tree is loaded.</summary>
    public virtual bool IsValid() => true;

    /// <summary>Called by the runtime when the node is entered, before <see cref="OnEnter"/>.</summary>
    internal virtual void Begin()
    {
    }
}

/// <summary>A node without children: an action or a condition.</summary>
public abstract class Leaf : Node
{
}
