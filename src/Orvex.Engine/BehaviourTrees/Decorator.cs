namespace Orvex.Engine.BehaviourTrees;

/// <summary>How far an abort reaches.</summary>
public enum AbortMode
{
    /// <summary>The decorator's own running branch: it and everything below it.</summary>
    Self,
}

/// <summary>
/// A node with one child that it runs and whose result it passes on. It may ask the runtime to abort its own
/// running branch (<see cref="RequestAbort"/>); the request waits until the start of the next tick (or right after
/// the tick event when it is raised there) and is dropped when the decorator is no longer on the running branch.
/// </summary>
public abstract class Decorator : Node
{
    public override int MaxChildren => 1;

    public Node? Child => Children.Count > 0 ? Children[0] : null;

    /// <summary>Runs the child and passes its result on; fails without a child.</summary>
    public override NodeResult Execute()
    {
        if (Child is not { } child)
        {
            return NodeResult.Failure;
        }

        return child.Status switch
        {
            NodeStatus.Success => NodeResult.Success,
            NodeStatus.Failure => NodeResult.Failure,
            _ => NodeResult.RunningChild(child),
        };
    }

    public void RequestAbort(AbortMode mode) => Tree?.RequestAbort(this, mode);

    /// <summary>Kept for decorators that record the running branch before an abort; the stack runtime needs no record.</summary>
    public void TakeSnapshot()
    {
    }
}

/// <summary>The tree's top node: it runs its one child and passes the result on.</summary>
public sealed class Root : Decorator
{
}
