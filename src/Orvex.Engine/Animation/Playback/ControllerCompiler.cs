/*
 * Turns a controller's named parameters, states and clips into a plan that refers to them by
 * index, so that playback need not search by name. Each call to Compile uses an instance of its
 * own, whose fields collect the parameters, clip plans and part paths as it goes. Parameters come
 * first, because conditions and blend trees look them up; then the layers, which register the
 * paths of their clips; then the masks, which are laid over the finished path list. The first
 * definition that does not fit raises an ArgumentException naming the controller, and no plan is
 * returned.
 */
using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Engine.Animation.Playback;

/// <summary>Checks a controller's definitions against each other and builds its <see cref="ControllerPlan"/>.</summary>
internal sealed class ControllerCompiler
{
    private readonly string controllerName;
    /// <summary>
    /// Gives the clip to play for an authored one: the same clip for a plain controller, the
    /// replacement, if there is one, for an override.
    /// </summary>
    private readonly Func<AnimationClip, AnimationClip> clipFor;
    /// <summary>
    /// Position of each path in the list of paths. That list and the two lists of flags after it
    /// run in parallel, so an index from here is valid in all three.
    /// </summary>
    private readonly Dictionary<string, int> pathIndex = new(StringComparer.Ordinal);
    private readonly List<string> paths = new();
    private readonly List<bool> animatesPosition = new();
    private readonly List<bool> animatesRotation = new();
    /// <summary>
    /// Compared by reference, so a clip object used by several states is planned once, while two
    /// clip objects of the same name stay separate.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipPlan> clipPlans = new(ReferenceEqualityComparer.Instance);
    private ParameterPlan[] parameters = Array.Empty<ParameterPlan>();
    /// <summary>
    /// Parameter id to index in the parameter array.
    /// </summary>
    private Dictionary<int, int> parameterIndex = new();
    /// <summary>
    /// Largest number of children in any blend tree; the runtime sizes its weight buffer by it.
    /// </summary>
    private int maxBlendChildren;

    private ControllerCompiler(string controllerName, Func<AnimationClip, AnimationClip> clipFor)
    {
        this.controllerName = controllerName;
        this.clipFor = clipFor;
    }

    public static ControllerPlan Compile(
        string controllerName,
        IReadOnlyList<AnimatorParameter> parameters,
        IReadOnlyList<AnimatorLayer> layers,
        Func<AnimationClip, AnimationClip> clipFor)
    {
        var compiler = new ControllerCompiler(controllerName, clipFor);
        compiler.CompileParameters(parameters);
        var layerPlans = new LayerPlan[layers.Count];
        var layerNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < layerPlans.Length; i++)
        {
            var layer = layers[i] ?? throw compiler.Fault("has an empty layer");
            if (!layerNames.Add(layer.Name))
            {
                throw compiler.Fault($"has two layers named '{layer.Name}'");
            }

            layerPlans[i] = compiler.CompileLayer(layer);
        }

        if (layerPlans.Length == 0)
        {
            throw compiler.Fault("has no layers");
        }

        // Masks need every path, so they are resolved once all clips are known.
        for (int i = 0; i < layerPlans.Length; i++)
        {
            // The plan is completed in place; a layer without a mask keeps null, which allows all
            // parts.
            layerPlans[i].Mask = compiler.CompileMask(layerPlans[i].Definition);
        }

        return new ControllerPlan
        {
            Parameters = compiler.parameters,
            ParameterIndexByHash = compiler.parameterIndex,
            Layers = layerPlans,
            Paths = compiler.paths.ToArray(),
            AnimatesPosition = compiler.animatesPosition.ToArray(),
            AnimatesRotation = compiler.animatesRotation.ToArray(),
            MaxBlendChildren = compiler.maxBlendChildren,
        };
    }

    private void CompileParameters(IReadOnlyList<AnimatorParameter> definitions)
    {
        parameters = new ParameterPlan[definitions.Count];
        parameterIndex = new Dictionary<int, int>(definitions.Count);
        for (int i = 0; i < parameters.Length; i++)
        {
            var definition = definitions[i] ?? throw Fault("has an empty parameter");
            // Two different names with the same id are refused as well, because animators find
            // parameters by id alone and could not tell them apart.
            if (parameterIndex.TryGetValue(definition.Hash, out int existing))
            {
                var other = parameters[existing].Name;
                throw Fault(other == definition.Name
                    ? $"has two parameters named '{definition.Name}'"
                    : $"has parameters '{other}' and '{definition.Name}' whose ids collide; rename one");
            }

            parameterIndex.Add(definition.Hash, i);
            parameters[i] = new ParameterPlan { Definition = definition };
        }
    }

    private LayerPlan CompileLayer(AnimatorLayer layer)
    {
        var definitions = layer.StateArray;
        var states = new StatePlan[definitions.Length];
        for (int i = 0; i < states.Length; i++)
        {
            var state = definitions[i];
            // The replacement is chosen before the clip is planned, so the paths and flags come
            // from the clip that will really play, not from the authored one.
            ClipPlan? clip = state.Clip is null ? null : PlanClip(clipFor(state.Clip));
            BlendPlan? blend = state.BlendTree is null ? null : CompileBlendTree(state, state.BlendTree);
            // A state loops if its clip does, or if all clips of its blend tree do; one clip that
            // does not loop is enough to make the whole tree not loop. A state that plays nothing
            // counts as looping.
            states[i] = new StatePlan
            {
                Definition = state,
                FullPathHash = AnimatorHash.OfPath(layer.Name, state.Name),
                Clip = clip,
                Blend = blend,
                Transitions = CompileTransitions(layer, state.TransitionArray, $"state '{state.Name}' of layer '{layer.Name}'"),
                IsLooping = clip?.Clip.IsLooping ?? (blend is null || AllLoop(blend)),
            };
        }

        // The mask cannot be resolved yet, since layers still to come may add paths; Compile fills
        // it in.
        return new LayerPlan
        {
            Definition = layer,
            States = states,
            AnyState = CompileTransitions(layer, layer.AnyStateArray, $"any state of layer '{layer.Name}'"),
            Mask = null,
        };
    }

    private BlendPlan CompileBlendTree(AnimatorState state, BlendTree1D tree)
    {
        // Throws when the name is unknown, so the index can be used without a check.
        int parameter = FindParameter(tree.Parameter, $"the blend tree of state '{state.Name}'");
        if (parameters[parameter].Type != AnimatorParameterType.Float)
        {
            throw Fault($"blends state '{state.Name}' over '{tree.Parameter}', which is a {parameters[parameter].Type}, not a Float");
        }

        var children = new BlendTreeChild[tree.Children.Count];
        var clips = new ClipPlan[children.Length];
        for (int i = 0; i < children.Length; i++)
        {
            var child = tree.Children[i];
            var clip = clipFor(child.Clip);
            // Only the clip is exchanged; the child's other values stay as authored, so an
            // override blends at the same parameter values as its base.
            children[i] = child with { Clip = clip };
            clips[i] = PlanClip(clip);
        }

        maxBlendChildren = Math.Max(maxBlendChildren, children.Length);
        return new BlendPlan { Parameter = parameter, Children = children, Clips = clips };
    }

    /// <summary>
    /// Turns destination names into state indexes and keeps the authored order, which is the order
    /// of priority. Names are sought in the given layer only, so a transition cannot lead to
    /// another layer. The owner text is used for error messages alone.
    /// </summary>
    private TransitionPlan[] CompileTransitions(AnimatorLayer layer, AnimatorTransition[] transitions, string owner)
    {
        var plans = new TransitionPlan[transitions.Length];
        for (int i = 0; i < plans.Length; i++)
        {
            var transition = transitions[i];
            int destination = layer.IndexOf(transition.Destination);
            if (destination < 0)
            {
                throw Fault($"has a transition from {owner} to '{transition.Destination}', which is not a state of that layer");
            }

            var conditions = new ConditionPlan[transition.ConditionArray.Length];
            for (int c = 0; c < conditions.Length; c++)
            {
                conditions[c] = CompileCondition(transition.ConditionArray[c], $"the transition from {owner} to '{transition.Destination}'");
            }

            plans[i] = new TransitionPlan { Definition = transition, Destination = destination, Conditions = conditions };
        }

        return plans;
    }

    private ConditionPlan CompileCondition(AnimatorCondition condition, string owner)
    {
        if (string.IsNullOrEmpty(condition.Parameter))
        {
            throw Fault($"has a condition without a parameter in {owner}");
        }

        int index = FindParameter(condition.Parameter, owner);
        var type = parameters[index].Type;
        // A trigger can be tested for being set but not for being unset, and equality is for Int
        // only. A mode outside the enum falls to the last case and is refused.
        bool fits = condition.Mode switch
        {
            AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
            AnimatorConditionMode.IfNot => type is AnimatorParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
            AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type is AnimatorParameterType.Int,
            _ => false,
        };

        if (!fits)
        {
            throw Fault($"tests the {type} '{condition.Parameter}' with '{condition.Mode}', which does not apply to a {type}, in {owner}");
        }

        // Checked whatever the mode. A NaN threshold, for instance, would make both Greater and
        // Less false for every value.
        if (!float.IsFinite(condition.Threshold))
        {
            throw Fault($"compares '{condition.Parameter}' with {condition.Threshold} in {owner}");
        }

        return new ConditionPlan(index, type, condition.Mode, condition.Threshold);
    }

    private int FindParameter(string name, string owner)
    {
        // The name is compared after the id, because an unknown name could share its id with a
        // parameter that exists.
        if (parameterIndex.TryGetValue(AnimatorHash.Of(name), out int index) && parameters[index].Name == name)
        {
            return index;
        }

        throw Fault($"uses the parameter '{name}' in {owner}, but has no parameter of that name");
    }

    /// <summary>
    /// Gives each track the index of its part path, adding paths not met before. If an earlier clip
    /// registered Hip as 0, a clip with tracks for Hip and Hip/Leg gets the track paths 0 and 1.
    /// </summary>
    private ClipPlan PlanClip(AnimationClip clip)
    {
        if (clipPlans.TryGetValue(clip, out var plan))
        {
            return plan;
        }

        var tracks = clip.TrackArray;
        var trackPaths = new int[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            if (!pathIndex.TryGetValue(track.Path, out int index))
            {
                // The new index is the count before adding, so the path and both flags must be
                // added together or the lists would no longer line up.
                index = paths.Count;
                pathIndex.Add(track.Path, index);
                paths.Add(track.Path);
                animatesPosition.Add(false);
                animatesRotation.Add(false);
            }

            // Flags add up over all clips: a part moved by one clip and only turned by another is
            // marked as animated in both position and rotation.
            animatesPosition[index] |= track.HasPosition;
            animatesRotation[index] |= track.HasRotation;
            trackPaths[i] = index;
        }

        plan = new ClipPlan { Clip = clip, TrackPaths = trackPaths };
        clipPlans.Add(clip, plan);
        return plan;
    }

    private bool[]? CompileMask(AnimatorLayer layer)
    {
        if (layer.Mask is not { } mask)
        {
            return null;
        }

        // Starts with nothing allowed, so a mask with an empty list of paths lets the layer pose
        // no part, unlike a null mask.
        var allowed = new bool[paths.Count];
        for (int p = 0; p < allowed.Length; p++)
        {
            foreach (var root in mask)
            {
                var path = paths[p];
                // The slash test keeps a root from matching a mere prefix: Arm covers Arm and
                // Arm/Hand but not Armor. An empty root covers every path.
                if (root.Length == 0 || path == root || (path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) && path[root.Length] == '/'))
                {
                    allowed[p] = true;
                    break;
                }
            }
        }

        return allowed;
    }

    /// <summary>
    /// Reads the children already compiled, so the looping of replacement clips decides for an
    /// override.
    /// </summary>
    private static bool AllLoop(BlendPlan blend)
    {
        foreach (var child in blend.Children)
        {
            if (!child.Clip.IsLooping)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw in front, also
    /// after ?? in an expression. The problem text must follow on from the controller's name and
    /// carry no final period.
    /// </summary>
    private ArgumentException Fault(string problem) => new($"The animator controller '{controllerName}' {problem}.");
}
