using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Engine.Animation.Playback;

/// <summary>A controller resolved for playback: names turned into indices, clips bound to the controller's part paths.</summary>
internal sealed class ControllerPlan
{
    public required ParameterPlan[] Parameters;
    public required Dictionary<int, int> ParameterIndexByHash;
    public required LayerPlan[] Layers;

    /// <summary>Every part path a clip of the controller animates, each once.</summary>
    public required string[] Paths;
    public required bool[] AnimatesPosition;
    public required bool[] AnimatesRotation;

    /// <summary>The most children any blend tree has: the size of the animator's weight scratch.</summary>
    public required int MaxBlendChildren;
}

internal sealed class ParameterPlan
{
    public required AnimatorParameter Definition;
    public string Name => Definition.Name;
    public AnimatorParameterType Type => Definition.Type;
}

internal sealed class LayerPlan
{
    public required AnimatorLayer Definition;
    public required StatePlan[] States;
    public required TransitionPlan[] AnyState;

    /// <summary>By path index: whether the layer may pose that part; null for all.</summary>
    public required bool[]? Mask;
    public int DefaultState => Definition.DefaultStateIndex;
    public float Weight => Definition.Weight;
}

internal sealed class StatePlan
{
    public required AnimatorState Definition;
    public required int FullPathHash;
    public required ClipPlan? Clip;
    public required BlendPlan? Blend;
    public required TransitionPlan[] Transitions;
    public int NameHash => Definition.NameHash;
    public int TagHash => Definition.TagHash;
    public float Speed => Definition.Speed;

    /// <summary>Whether the state's motion loops: its clip's flag, or every child of its blend tree looping; empty states loop.</summary>
    public required bool IsLooping;
}

/// <summary>A clip as the controller plays it: for each track, the index of its part path.</summary>
internal sealed class ClipPlan
{
    public required AnimationClip Clip;
    public required int[] TrackPaths;
}

internal sealed class BlendPlan
{
    public required int Parameter;
    public required BlendTreeChild[] Children;
    public required ClipPlan[] Clips;
}

internal sealed class TransitionPlan
{
    public required AnimatorTransition Definition;
    public required int Destination;
    public required ConditionPlan[] Conditions;
    public bool HasExitTime => Definition.ExitTime.HasValue;
    public float ExitTime => Definition.ExitTime ?? 0f;
    public float Duration => Definition.Duration;
    public bool CanTransitionToSelf => Definition.CanTransitionToSelf;
}

internal readonly record struct ConditionPlan(int Parameter, AnimatorParameterType Type, AnimatorConditionMode Mode, float Threshold);
