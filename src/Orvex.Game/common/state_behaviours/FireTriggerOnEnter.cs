#nullable disable // public fields are filled from the content file
using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>Sets the trigger <see cref="triggerName"/> as its state is entered.</summary>
public class FireTriggerOnEnter : AnimatorStateBehaviour
{
    public string triggerName;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetTrigger(triggerName);
}
