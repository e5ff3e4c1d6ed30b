/*
 * Advances one animator by one update and gives its layers the services they share: parameter
 * lookup, state lengths, blend weights, clip events and state behaviour callbacks. Step binds the
 * parts if needed, starts the layers that have not started, steps each layer, and only then
 * evaluates and writes the pose. Behaviours and event receivers are user code that may retire this
 * runtime, so the methods that call them return false once that has happened. Step gives up
 * without writing a pose as soon as a layer returns false. Blend weights go through one shared
 * buffer, so a result must be used before the next computation.
 */
using Orvex.Engine.Animation.Clips;
using Orvex.Engine.Animation.Controllers;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Animation.Playback;

/// <summary>
/// Everything one animator keeps while it runs one controller: parameter values, each layer's playback, its copies
/// of the state behaviours, the pose buffers and the warnings already given. Replaced whole when the animator gets
/// another controller; a retired runtime stops at its next step.
/// </summary>
internal sealed class AnimatorRuntime
{
    /// <summary>
    /// Indexed by layer, then state, then position in the state's authored list, matching the
    /// indexes of the plan.
    /// </summary>
    private readonly AnimatorStateBehaviour[][][] behaviours;
    private readonly PoseEvaluator pose;
    /// <summary>
    /// Handed on to the next runtime of the same animator, so that a change of controller does not
    /// take an already animated pose for a part's bind pose.
    /// </summary>
    private readonly Dictionary<Transform, BindPose> bindPoses;
    /// <summary>
    /// Scratch space that BlendWeightsOf overwrites at each call; sized for the largest blend tree
    /// of the plan.
    /// </summary>
    private readonly float[] blendWeights;
    private readonly HashSet<int> warnedParameters = new();
    /// <summary>
    /// Function names whose receiver has been looked up, found or not. The key is the name alone,
    /// so two clips that send the same event share one lookup.
    /// </summary>
    private readonly HashSet<string> checkedEvents = new(StringComparer.Ordinal);
    private readonly HashSet<string> missingParts = new(StringComparer.Ordinal);

    /// <summary>
    /// Serves both a change of controller and a copy for another animator; in either case matching
    /// parameter values come from the previous runtime. Each LayerPlayback gets this runtime before
    /// the constructor ends: parameters and its own layer's behaviours are ready by then, but the
    /// entries of later layers are still null.
    /// </summary>
    public AnimatorRuntime(Animator owner, AnimatorController controller, AnimatorRuntime? previous)
    {
        Owner = owner;
        Controller = controller;
        Plan = controller.Plan;
        Parameters = new ParameterStore(Plan);
        if (previous is not null)
        {
            Parameters.CopyMatching(previous.Parameters, previous.Plan, Plan);
        }

        // Another owner has transforms of its own, so its bind poses are collected anew.
        bindPoses = previous is not null && ReferenceEquals(previous.Owner, owner)
            ? previous.bindPoses
            : new Dictionary<Transform, BindPose>();
        // MaxBlendChildren is 0 for a controller without blend trees; the buffer then still holds
        // one element.
        blendWeights = new float[Math.Max(1, Plan.MaxBlendChildren)];
        pose = new PoseEvaluator(Plan);
        Layers = new LayerPlayback[Plan.Layers.Length];
        behaviours = new AnimatorStateBehaviour[Layers.Length][][];
        for (int l = 0; l < Layers.Length; l++)
        {
            var states = Plan.Layers[l].States;
            behaviours[l] = new AnimatorStateBehaviour[states.Length][];
            for (int s = 0; s < states.Length; s++)
            {
                var authored = states[s].Definition.BehaviourArray;
                var copies = new AnimatorStateBehaviour[authored.Length];
                for (int b = 0; b < copies.Length; b++)
                {
                    // The authored behaviours belong to the controller, which many animators
                    // share; without copies their fields would be shared too.
                    copies[b] = authored[b].CopyForAnimator();
                }

                behaviours[l][s] = copies;
            }

            Layers[l] = new LayerPlayback(this, Plan.Layers[l], l);
        }
    }

    public Animator Owner { get; }

    public AnimatorController Controller { get; }

    public ControllerPlan Plan { get; }

    public ParameterStore Parameters { get; }

    public LayerPlayback[] Layers { get; }

    public bool IsRetired { get; private set; }

    /// <summary>The same controller and parameter values for another animator (a clone's), playback from the start.</summary>
    public AnimatorRuntime CopyFor(Animator owner) => new(owner, Controller, this);

    /// <summary>
    /// Only sets a flag, which is never cleared. Code already running notices it after the current
    /// callback or event returns.
    /// </summary>
    public void Retire() => IsRetired = true;

    /// <summary>Back to the default states and parameter values; the parts are found again at the next step.</summary>
    public void Reset()
    {
        Parameters.ResetToDefaults();
        foreach (var layer in Layers)
        {
            layer.Restart();
        }

        // The bind poses and the record of warnings are kept, so binding again neither loses the
        // rest pose nor repeats a missing part warning.
        pose.Unbind();
    }

    public void Step(float deltaTime)
    {
        if (!pose.IsBound)
        {
            pose.Bind(Owner.Transform, bindPoses, ReportMissingPart);
        }

        // Every layer is started before any is stepped. A layer already started is skipped, so
        // this costs only a check in later updates.
        foreach (var layer in Layers)
        {
            if (!layer.Started && !layer.Start())
            {
                return;
            }
        }

        foreach (var layer in Layers)
        {
            if (!layer.Step(deltaTime))
            {
                return;
            }
        }

        // Needs the final state of all layers for this update, since later layers are applied over
        // the first; the parts are written once, after evaluation.
        pose.Evaluate(this, Layers);
        pose.Write();
    }

    /// <summary>
    /// The index of the parameter <paramref name="hash"/> when it exists and is of a kind <paramref name="wanted"/>
    /// accepts (bool calls accept triggers); otherwise a warning, once per parameter, and -1.
    /// </summary>
    public int Find(int hash, string? name, AnimatorParameterType wanted)
    {
        // Kinds are not converted: asking for a Float on an Int parameter fails, and so does
        // asking for a Trigger on a Bool, though the reverse is accepted. The caller must test for
        // -1 before using the result as an index.
        if (!Plan.ParameterIndexByHash.TryGetValue(hash, out int index))
        {
            WarnOnce(hash, name is null ? $"with the id {hash}" : $"'{name}'", "does not exist");
            return -1;
        }

        var type = Plan.Parameters[index].Type;
        if (type == wanted || (wanted == AnimatorParameterType.Bool && type == AnimatorParameterType.Trigger))
        {
            return index;
        }

        WarnOnce(hash, $"'{Plan.Parameters[index].Name}'", $"is a {type}, not a {wanted},");
        return -1;
    }

    public AnimatorStateInfo InfoOf(StatePlan state, in StatePlayback playback) =>
        new(state.NameHash, state.FullPathHash, state.TagHash, (float)playback.Time, LengthOf(state), state.Speed, state.IsLooping);

    /// <summary>Seconds of one loop of the state at speed 1; 1 for a state without motion.</summary>
    public float LengthOf(StatePlan state)
    {
        // A blend tree's length is the average of its clips' lengths by weight and so moves with
        // the parameter: clips of 1 and 2 seconds at weights 0.25 and 0.75 give 1.75 seconds.
        float length = 1f;
        if (state.Clip is { } clip)
        {
            length = clip.Clip.Length;
        }
        else if (state.Blend is { } blend)
        {
            var weights = BlendWeightsOf(blend);
            length = 0f;
            for (int c = 0; c < blend.Clips.Length; c++)
            {
                length += weights[c] * blend.Clips[c].Clip.Length;
            }
        }

        // A length of zero becomes 1 as well, so callers can divide by the result.
        return length > 0f ? length : 1f;
    }

    /// <summary>
    /// Computed from the parameter's current value at each call. The span points into the shared
    /// buffer, so a second call, even for another tree, overwrites the first result.
    /// </summary>
    public ReadOnlySpan<float> BlendWeightsOf(BlendPlan blend)
    {
        var weights = blendWeights.AsSpan(0, blend.Children.Length);
        BlendWeights.Compute(blend.Children, Parameters.GetFloat(blend.Parameter), weights);
        return weights;
    }

    /// <summary>
    /// Clears the triggers the transition tests and leaves its bools alone. Another transition that
    /// tests the same trigger does not see it set until game code sets it again.
    /// </summary>
    public void ConsumeTriggers(TransitionPlan transition)
    {
        foreach (ref readonly var condition in transition.Conditions.AsSpan())
        {
            if (condition.Type == AnimatorParameterType.Trigger)
            {
                Parameters.SetBool(condition.Parameter, false);
            }
        }
    }

    /// <summary>
    /// Like CallUpdate and CallExit, returns false when the runtime is retired; the caller must
    /// then stop working with it.
    /// </summary>
    public bool CallEnter(int layer, StatePlan state, in StatePlayback playback) => Call(Callback.Enter, layer, state, playback);

    public bool CallUpdate(int layer, StatePlan state, in StatePlayback playback) => Call(Callback.Update, layer, state, playback);

    public bool CallExit(int layer, StatePlan state, in StatePlayback playback) => Call(Callback.Exit, layer, state, playback);

    /// <summary>
    /// Sends the events of the state's clip that lie in the time passed this update, (previous, now] in normalized
    /// time with every loop crossed, and the moment 0 itself in the first update after entry; a blend tree sends
    /// those of its heaviest clip only, so steps are not doubled.
    /// </summary>
    public bool FireEvents(StatePlan state, in StatePlayback playback)
    {
        // No time has passed, for example at speed 0, so the interval is empty. An event at 0 is
        // then not sent yet.
        if (playback.Time <= playback.Previous)
        {
            return true;
        }

        ClipPlan? clip = state.Clip;
        if (clip is null && state.Blend is { } blend)
        {
            var weights = BlendWeightsOf(blend);
            int heaviest = 0;
            for (int c = 1; c < weights.Length; c++)
            {
                // The strict comparison leaves a tie with the earlier child.
                if (weights[c] > weights[heaviest])
                {
                    heaviest = c;
                }
            }

            clip = blend.Clips[heaviest];
        }

        // The clip is chosen before any event goes out, because a receiver may change the blend
        // parameter or cause the weight buffer to be overwritten.
        return clip is null || FireClipEvents(clip.Clip, playback.Previous, playback.Time);
    }

    private bool FireClipEvents(AnimationClip clip, double from, double to)
    {
        var events = clip.EventArray;
        if (events.Length == 0)
        {
            return true;
        }

        // Normalized time counts loops in its whole part. Going from 1.8 to 3.1 visits loops 1, 2
        // and 3; an event halfway through the clip lies at 1.5, 2.5 and 3.5, and only 2.5 is sent.
        // A clip that does not loop has loop 0 only.
        double firstLoop = clip.IsLooping ? Math.Floor(from) : 0d;
        double lastLoop = clip.IsLooping ? Math.Floor(to) : 0d;
        for (double loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int e = 0; e < events.Length; e++)
            {
                double at = loop + events[e].Time / clip.Length;
                // Leaving out the start of the interval keeps an event on the border of two
                // updates from being sent twice: one at 0.5 belongs to (0.4, 0.5], not to (0.5,
                // 0.6]. The second test admits the event at 0, which no interval starting at 0
                // would contain.
                bool passed = at <= to && (at > from || (at == 0d && from == 0d));
                if (passed && !Dispatch(clip, events[e]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool Dispatch(AnimationClip clip, AnimationEvent animationEvent)
    {
        var target = Owner.GameObject;
        // The receiver is looked up only at the first sending of a name, and the message is sent
        // whatever the lookup finds.
        if (checkedEvents.Add(animationEvent.FunctionName) && !HasReceiver(target, animationEvent.FunctionName))
        {
            Owner.World.Log.Warning(
                $"Animator on '{Owner.Name}': the event '{animationEvent.FunctionName}' of the clip '{clip.Name}' has no receiver on the object.");
        }

        target.SendMessage(animationEvent.FunctionName, animationEvent.Argument);
        // The receiver may have given the animator another controller; the remaining events must
        // then not be sent.
        return !IsRetired;
    }

    private static bool HasReceiver(GameObject target, string method)
    {
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            // Only Behaviour components count as receivers, and the method is looked up on their
            // runtime type.
            if (components[i] is Behaviour behaviour && target.World.Types.GetMethod(behaviour.GetType(), method) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private bool Call(Callback callback, int layer, StatePlan state, in StatePlayback playback)
    {
        // The list is found through playback.State while the info is built from state, so the
        // caller must pass a pair that describes the same state.
        var list = behaviours[layer][playback.State];
        if (list.Length == 0)
        {
            return !IsRetired;
        }

        // Taken once, so each behaviour in the list gets the same values even if an earlier one
        // changes a parameter.
        var info = InfoOf(state, playback);
        for (int i = 0; i < list.Length; i++)
        {
            var behaviour = list[i];
            try
            {
                switch (callback)
                {
                    case Callback.Enter:
                        behaviour.OnStateEnter(Owner, info, layer);
                        break;
                    case Callback.Update:
                        behaviour.OnStateUpdate(Owner, info, layer);
                        break;
                    default:
                        behaviour.OnStateExit(Owner, info, layer);
                        break;
                }
            }
            catch (Exception exception)
            {
                // An exception is logged and the loop goes on, so one failing behaviour does not
                // keep the others from their callback. The check for retirement below still runs.
                Owner.World.Log.Exception(exception, $"{behaviour.GetType().Name}.OnState{callback} in state '{state.Definition.Name}' on '{Owner.Name}'");
            }

            if (IsRetired)
            {
                return false;
            }
        }

        return true;
    }

    private void ReportMissingPart(string path)
    {
        if (missingParts.Add(path))
        {
            Owner.World.Log.Warning($"Animator on '{Owner.Name}': the controller '{Controller.Name}' animates the part '{path}', which is not below the object; it is left out.");
        }
    }

    private void WarnOnce(int hash, string parameter, string problem)
    {
        // Keyed by id alone: a parameter used as two different wrong kinds is reported for the
        // first only.
        if (warnedParameters.Add(hash))
        {
            Owner.World.Log.Warning($"Animator on '{Owner.Name}': the parameter {parameter} {problem} in the controller '{Controller.Name}'; the call is ignored.");
        }
    }

    /// <summary>
    /// The member names end up in the exception log, where Enter is appended to OnState to give the
    /// method's name.
    /// </summary>
    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }
}
