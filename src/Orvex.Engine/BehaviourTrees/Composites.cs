namespace Orvex.Engine.BehaviourTrees;

/// <summary>A node with ordered children, run one after another.</summary>
public abstract class Composite : Node
{
    private int current;

    public override int MaxChildren => int.MaxValue;

    /// <summary>The child the composite is on.</summary>
    protected int CurrentIndex => current;

    internal override void Begin() => current = 0;

    /// <summary>Moves to the next child: running it, or <paramref name="whenDone"/> after the last.</summary>
    protected NodeResult Next(NodeResult whenDone)
    {
        current++;
        return current < Children.Count ? NodeResult.RunningChild(Children[current]) : whenDone;
    }
}

/// <summary>Succeeds with the first child that succeeds; fails when every child fails.</summary>
public sealed class Selector : Composite
{
    public override NodeResult Execute()
    {
        if (Children.Count == 0)
        {
            return NodeResult.Failure;
        }

        var child = Children[CurrentIndex];
        return child.Status switch
        {
            NodeStatus.Success => NodeResult.Success,
            NodeStatus.Failure => Next(NodeResult.Failure),
            _ => NodeResult.RunningChild(child),
        };
    }
}

/// <summary>Fails with the first child that fails; succeeds when every child succeeds.</summary>
public sealed class Sequence : Composite
{
    public override NodeResult Execute()
    {
        if (Children.Count == 0)
        {
            return NodeResult.Success;
        }

        var child = Children[CurrentIndex];
        return child.Status switch
        {
            NodeStatus.Failure => NodeResult.Failure,
            NodeStatus.Success => Next(NodeResult.Success),
            _ => NodeResult.RunningChild(child),
        };
    }
}
