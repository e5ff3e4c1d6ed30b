namespace Orvex.Engine.Animation;

/// <summary>
/// Game code attached to a state of a controller. Every animator that runs the controller gets its own copy of
/// each behaviour (a member-wise copy of the authored one, so referenced assets stay shared), which lives as long
/// as that animator keeps the controller. The animator calls, with itself, the state's info and the layer's index:
/// <see cref="OnStateEnter"/> when the state starts playing (at the start of a transition into it),
/// <see cref="OnStateUpdate"/> every animator update while it plays (including the frame it was entered), and
/// <see cref="OnStateExit"/> when it stops playing (at the end of a transition out of it). An exception in a
/// callback is logged and the animator goes on.
/// </summary>
public abstract class AnimatorStateBehaviour
{
    private bool loaded;

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Runs once on the authored behaviour when its state is built (after its fields are read from data): the place to turn names into ids.</summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>The copy an animator runs. Override only when a field must not be shared between animators.</summary>
    protected virtual AnimatorStateBehaviour CreateCopy() => (AnimatorStateBehaviour)MemberwiseClone();

    internal AnimatorStateBehaviour CopyForAnimator() => CreateCopy();

    internal void LoadOnce()
    {
        if (!loaded)
        {
            loaded = true;
            OnLoaded();
        }
    }
}
