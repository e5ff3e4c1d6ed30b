namespace Orvex.Engine.BehaviourTrees;

/// <summary>Where a node stands in its tree's current pass.</summary>
public enum NodeStatus
{
    Ready,
    Running,
    Success,
    Failure,
}
