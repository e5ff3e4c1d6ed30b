#nullable disable // public fields are filled from the content file
using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>Sets the float parameter <see cref="propertyName"/> to an index picked by <see cref="weights"/> as its state is entered.</summary>
public class SetRandomWeightedFloat : AnimatorStateBehaviour
{
    public WeightedRandomConfig weights;
    public string propertyName;

    protected int _propertyId;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetFloat(_propertyId, weights.GetRandomIndex(animator.World.Random));

    protected override void OnLoaded() => _propertyId = Animator.StringToHash(propertyName);
}
