namespace Orvex.Engine.Animation.Controllers;

/// <summary>
/// One state machine of a controller. The first layer poses the whole model; each later layer overrides the pose
/// of the parts its clips animate by its weight, limited to the part paths of its mask when it has one (a path
/// covers the part and everything below it).
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorState[] states;
    private readonly AnimatorTransition[] anyStateTransitions;
    private readonly string[]? mask;

    public AnimatorLayer(
        string name,
        IReadOnlyList<AnimatorState> states,
        string? defaultState = null,
        IReadOnlyList<AnimatorTransition>? anyStateTransitions = null,
        float weight = 1f,
        IReadOnlyList<string>? mask = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(states);
        if (states.Count == 0)
        {
            throw new ArgumentException($"The layer '{name}' has no states.");
        }

        if (!float.IsFinite(weight) || weight < 0f || weight > 1f)
        {
            throw new ArgumentException($"The layer '{name}' has the weight {weight}; weights go from 0 to 1.");
        }

        this.states = states.ToArray();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in this.states)
        {
            if (state is null)
            {
                throw new ArgumentException($"The layer '{name}' has an empty state.");
            }

            if (!names.Add(state.Name))
            {
                throw new ArgumentException($"The layer '{name}' has two states named '{state.Name}'.");
            }
        }

        DefaultStateIndex = defaultState is null ? 0 : IndexOf(defaultState);
        if (DefaultStateIndex < 0)
        {
            throw new ArgumentException($"The layer '{name}' has no state '{defaultState}' to start in.");
        }

        this.anyStateTransitions = anyStateTransitions is null ? Array.Empty<AnimatorTransition>() : anyStateTransitions.ToArray();
        this.mask = mask?.ToArray();
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public int DefaultStateIndex { get; }

    public AnimatorState DefaultState => states[DefaultStateIndex];

    /// <summary>Checked before the current state's own transitions, whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public float Weight { get; }

    /// <summary>The part paths this layer may pose; null for all.</summary>
    public IReadOnlyList<string>? Mask => mask;

    public int IndexOf(string stateName)
    {
        for (int i = 0; i < states.Length; i++)
        {
            if (string.Equals(states[i].Name, stateName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    internal AnimatorState[] StateArray => states;

    internal AnimatorTransition[] AnyStateArray => anyStateTransitions;
}
