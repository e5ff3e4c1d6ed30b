namespace Orvex.Engine.Animation.Controllers;

/// <summary>
/// A way out of a state (or out of any state of a layer) to a destination state of the same layer. It fires when
/// all its conditions hold and, with an exit time, once the state's normalized time reaches it (below 1: at that
/// point of every loop; from 1: at that point and any time after). The pose then blends into the destination over
/// <see cref="Duration"/> seconds. A transition needs conditions, an exit time, or both.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] conditions;

    public AnimatorTransition(
        string destination,
        IReadOnlyList<AnimatorCondition>? conditions = null,
        float? exitTime = null,
        float duration = 0f,
        bool canTransitionToSelf = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        this.conditions = conditions is null ? Array.Empty<AnimatorCondition>() : conditions.ToArray();
        if (exitTime is { } exit && (!float.IsFinite(exit) || exit < 0f))
        {
            throw new ArgumentException($"The transition to '{destination}' has the exit time {exit}; exit times are normalized times from 0.");
        }

        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentException($"The transition to '{destination}' lasts {duration} seconds; durations are 0 or more.");
        }

        if (this.conditions.Length == 0 && exitTime is null)
        {
            throw new ArgumentException($"The transition to '{destination}' has neither conditions nor an exit time, so it could never be decided.");
        }

        Destination = destination;
        ExitTime = exitTime;
        Duration = duration;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalized time at which the transition may fire; null when only its conditions decide.</summary>
    public float? ExitTime { get; }

    /// <summary>Blend time into the destination, in seconds.</summary>
    public float Duration { get; }

    /// <summary>For transitions from any state: whether it may fire while its destination is already playing.</summary>
    public bool CanTransitionToSelf { get; }

    internal AnimatorCondition[] ConditionArray => conditions;
}
