#nullable enable
using Orvex.Engine.BehaviourTrees;

namespace Orvex;

/// <summary>
/// A condition gate: its child runs only while the condition holds, and the moment a tick finds it false the
/// decorator aborts its own running branch. <see cref="negate"/> turns the condition into its opposite.
/// </summary>
public abstract class BaseDecorator : Decorator
{
    private readonly Action _tickCheck;

    public bool negate;

    protected BaseDecorator() => _tickCheck = OnBehaviourTreeTick;

    public override void OnEnter() => Tree.Ticked += _tickCheck;

    public override void OnExit() => Tree.Ticked -= _tickCheck;

    /// <summary>No child, or a false condition: failure; a child just finished: its result; else runs the child.</summary>
    public override NodeResult Execute()
    {
        var result = GetResult();
        if (Child is not { } child || !result)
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

    /// <summary>The game time now, also between ticks (when a hit is reported by the event systems).</summary>
    protected float CurrentTime => Tree?.World?.Time.Time ?? Tree?.Now ?? 0f;

    /// <summary>The condition, with <see cref="negate"/> applied.</summary>
    public abstract bool GetResult();

    private void OnBehaviourTreeTick()
    {
        if (!GetResult())
        {
            RequestAbort(AbortMode.Self);
        }
    }
}

/// <summary>How a limit compares.</summary>
public enum LimitComparator
{
    GreaterThan = 0,
    LessThan = 1,
}

/// <summary>How a float condition compares.</summary>
public enum FloatComparator
{
    Equal = 0,
    GreaterThan = 1,
    LessThan = 2,
}
