/*
 * Writes one fixed integer to an animator parameter on entry to or exit from a state, as the when
 * field selects, using a hash of the name that OnLoaded computes beforehand.
 */
#nullable disable // public fields are filled from the content file
using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>Sets the integer parameter <see cref="propertyName"/> to <see cref="value"/> as its state is entered or left.</summary>
public class SetInt : AnimatorStateBehaviour
{
    public string propertyName;
    public int value;
    /// <summary>
    /// Content that leaves this out gets Enter, the enum's zero value.
    /// </summary>
    public StateAction when;

    /// <summary>
    /// Computed once per OnLoaded call, so changing propertyName afterwards does not redirect the
    /// writes.
    /// </summary>
    private int _propertyHash;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (when == StateAction.Enter)
        {
            animator.SetInt(_propertyHash, value);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (when == StateAction.Exit)
        {
            animator.SetInt(_propertyHash, value);
        }
    }

    protected override void OnLoaded() => _propertyHash = Animator.StringToHash(propertyName);
}
