namespace Orvex.Engine.Animation.Playback;

/// <summary>
/// One layer's state machine as it runs on one animator: the current state, the state it is blending into and the
/// progress of that blend. Each update: times advance, the clips' events in the passed time fire, the blend ends or
/// a transition starts, then the playing states' behaviours get their update.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly AnimatorRuntime runtime;
    private readonly LayerPlan plan;
    private readonly int layerIndex;
    private TransitionPlan? transition;
    private float elapsed;

    public LayerPlayback(AnimatorRuntime runtime, LayerPlan plan, int layerIndex)
    {
        this.runtime = runtime;
        this.plan = plan;
        this.layerIndex = layerIndex;
        Restart();
    }

    public StatePlayback Current;

    public StatePlayback Next;

    public bool Started { get; private set; }

    public bool InTransition => transition is not null;

    /// <summary>How far the blend into <see cref="Next"/> is, 0 to 1.</summary>
    public float TransitionWeight => transition is null ? 0f : transition.Duration > 0f ? Math.Min(1f, elapsed / transition.Duration) : 1f;

    public LayerPlan Plan => plan;

    /// <summary>Back to the default state, not entered yet, with no callbacks.</summary>
    public void Restart()
    {
        Current = StatePlayback.Entering(plan.DefaultState);
        Next = default;
        transition = null;
        elapsed = 0f;
        Started = false;
    }

    /// <summary>Enters the default state; false when a callback replaced the animator's controller.</summary>
    public bool Start()
    {
        Started = true;
        return runtime.CallEnter(layerIndex, plan.States[Current.State], Current);
    }

    /// <summary>One update of <paramref name="deltaTime"/> animator seconds; false when a callback replaced the controller.</summary>
    public bool Step(float deltaTime)
    {
        var current = plan.States[Current.State];
        Advance(ref Current, current, deltaTime);
        if (transition is not null)
        {
            Advance(ref Next, plan.States[Next.State], deltaTime);
            elapsed += deltaTime;
        }

        if (!runtime.FireEvents(current, Current) || (transition is not null && !runtime.FireEvents(plan.States[Next.State], Next)))
        {
            return false;
        }

        if (transition is not null)
        {
            if (elapsed >= transition.Duration && !FinishTransition())
            {
                return false;
            }
        }
        else
        {
            var chosen = Choose();
            Current.Fresh = false;
            if (chosen is not null && !Begin(chosen))
            {
                return false;
            }
        }

        if (!runtime.CallUpdate(layerIndex, plan.States[Current.State], Current))
        {
            return false;
        }

        return transition is null || runtime.CallUpdate(layerIndex, plan.States[Next.State], Next);
    }

    private void Advance(ref StatePlayback playback, StatePlan state, float deltaTime)
    {
        playback.Previous = playback.Time;
        float length = runtime.LengthOf(state);
        playback.Time += deltaTime * state.Speed / length;
    }

    private TransitionPlan? Choose()
    {
        foreach (var candidate in plan.AnyState)
        {
            if ((candidate.Destination != Current.State || candidate.CanTransitionToSelf) && CanFire(candidate))
            {
                return candidate;
            }
        }

        foreach (var candidate in plan.States[Current.State].Transitions)
        {
            if (CanFire(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private bool CanFire(TransitionPlan candidate)
    {
        if (candidate.HasExitTime && !Current.ReachedExitTime(candidate.ExitTime))
        {
            return false;
        }

        var parameters = runtime.Parameters;
        foreach (ref readonly var condition in candidate.Conditions.AsSpan())
        {
            if (!parameters.Holds(condition))
            {
                return false;
            }
        }

        return true;
    }

    private bool Begin(TransitionPlan chosen)
    {
        runtime.ConsumeTriggers(chosen);
        var destination = StatePlayback.Entering(chosen.Destination);
        if (chosen.Duration <= 0f)
        {
            var left = Current;
            Current = destination;
            return runtime.CallExit(layerIndex, plan.States[left.State], left)
                && runtime.CallEnter(layerIndex, plan.States[Current.State], Current);
        }

        transition = chosen;
        elapsed = 0f;
        Next = destination;
        return runtime.CallEnter(layerIndex, plan.States[Next.State], Next);
    }

    private bool FinishTransition()
    {
        var left = Current;
        Current = Next;
        Current.Fresh = true;
        Next = default;
        transition = null;
        elapsed = 0f;
        return runtime.CallExit(layerIndex, plan.States[left.State], left);
    }
}
