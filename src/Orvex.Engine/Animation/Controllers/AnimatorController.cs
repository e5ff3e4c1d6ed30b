using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Playback;

namespace Orvex.Engine.Animation.Controllers;

/// <summary>
/// The asset an <see cref="Animator"/> runs: named parameters and layers of states with their transitions. It is
/// checked when built (every state, parameter and clip a transition or blend tree names must exist and fit) and
/// shared by every animator that runs it. An override (<see cref="CreateOverride"/>) is the same state machine
/// playing other clips, such as a character's animation set for the gun it holds.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorParameter[] parameters;
    private readonly AnimatorLayer[] layers;
    private readonly Dictionary<string, AnimationClip> clipOverrides;

    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(layers);
        Name = name;
        this.parameters = parameters.ToArray();
        this.layers = layers.ToArray();
        clipOverrides = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        Plan = ControllerCompiler.Compile(name, this.parameters, this.layers, static clip => clip);
    }

    private AnimatorController(string name, AnimatorController baseController, Dictionary<string, AnimationClip> clipOverrides)
    {
        Name = name;
        BaseController = baseController;
        parameters = baseController.parameters;
        layers = baseController.layers;
        this.clipOverrides = clipOverrides;
        Plan = ControllerCompiler.Compile(
            name,
            parameters,
            layers,
            clip => clipOverrides.TryGetValue(clip.Name, out var replacement) ? replacement : clip);
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The layers as authored (an override shows its base's, with the base's clips).</summary>
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>For an override, the controller whose state machine it plays; null otherwise.</summary>
    public AnimatorController? BaseController { get; }

    /// <summary>For an override, the replacement clip by the name of the clip it replaces.</summary>
    public IReadOnlyDictionary<string, AnimationClip> ClipOverrides => clipOverrides;

    internal ControllerPlan Plan { get; }

    /// <summary>
    /// A controller with this one's parameters, layers and states that plays <paramref name="replacements"/> in place
    /// of the clips of those names. Every name must be a clip this controller plays.
    /// </summary>
    public AnimatorController CreateOverride(string name, IReadOnlyDictionary<string, AnimationClip> replacements)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(replacements);
        var root = BaseController ?? this;
        var merged = new Dictionary<string, AnimationClip>(clipOverrides, StringComparer.Ordinal);
        foreach (var (original, replacement) in replacements)
        {
            if (!root.Plays(original))
            {
                throw new ArgumentException($"The override '{name}' replaces the clip '{original}', which the animator controller '{root.Name}' does not play.");
            }

            merged[original] = replacement ?? throw new ArgumentException($"The override '{name}' replaces the clip '{original}' with nothing.");
        }

        return new AnimatorController(name, root, merged);
    }

    public override string ToString() => Name;

    private bool Plays(string clipName)
    {
        foreach (var layer in layers)
        {
            foreach (var state in layer.StateArray)
            {
                if (state.Clip?.Name == clipName)
                {
                    return true;
                }

                if (state.BlendTree is { } tree)
                {
                    foreach (var child in tree.Children)
                    {
                        if (child.Clip.Name == clipName)
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }
}
