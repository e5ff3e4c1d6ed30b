using Orvex.Engine.Animation.Clips;

namespace Orvex.Engine.Animation.Controllers;

/// <summary>
/// A state of a layer: what it plays (one clip, a 1D blend tree, or nothing), at what speed, its transitions in
/// priority order, an optional tag and the state behaviours attached to it (each animator gets its own copies).
/// A state that plays nothing lasts one second per loop.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorTransition[] transitions;
    private readonly AnimatorStateBehaviour[] behaviours;

    public AnimatorState(
        string name,
        AnimationClip? clip = null,
        BlendTree1D? blendTree = null,
        IReadOnlyList<AnimatorTransition>? transitions = null,
        IReadOnlyList<AnimatorStateBehaviour>? behaviours = null,
        string? tag = null,
        float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (clip is not null && blendTree is not null)
        {
            throw new ArgumentException($"The state '{name}' has both a clip and a blend tree; it plays one of them.");
        }

        if (!float.IsFinite(speed) || speed < 0f)
        {
            throw new ArgumentException($"The state '{name}' has the speed {speed}; speeds are 0 or more.");
        }

        Name = name;
        Tag = tag ?? string.Empty;
        Clip = clip;
        BlendTree = blendTree;
        Speed = speed;
        NameHash = AnimatorHash.Of(name);
        TagHash = AnimatorHash.Of(Tag);
        this.transitions = transitions is null ? Array.Empty<AnimatorTransition>() : transitions.ToArray();
        this.behaviours = behaviours is null ? Array.Empty<AnimatorStateBehaviour>() : behaviours.ToArray();
        foreach (var transition in this.transitions)
        {
            if (transition is null)
            {
                throw new ArgumentException($"The state '{name}' has an empty transition.");
            }
        }

        foreach (var behaviour in this.behaviours)
        {
            if (behaviour is null)
            {
                throw new ArgumentException($"The state '{name}' has an empty state behaviour.");
            }

            try
            {
                behaviour.LoadOnce();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                throw new ArgumentException($"The state '{name}' has a {behaviour.GetType().Name} that cannot be set up: {exception.Message}", exception);
            }
        }
    }

    public string Name { get; }

    public string Tag { get; }

    public AnimationClip? Clip { get; }

    public BlendTree1D? BlendTree { get; }

    public float Speed { get; }

    public int NameHash { get; }

    public int TagHash { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The behaviours as authored; animators run copies of them.</summary>
    public IReadOnlyList<AnimatorStateBehaviour> Behaviours => behaviours;

    internal AnimatorTransition[] TransitionArray => transitions;

    internal AnimatorStateBehaviour[] BehaviourArray => behaviours;
}
