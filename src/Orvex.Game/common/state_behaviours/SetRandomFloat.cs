#nullable disable // public fields are filled from the content file
using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>
/// Sets the float parameter <see cref="propertyName"/> to an even random value from <see cref="min"/> to
/// <see cref="max"/> as its state is entered; with <see cref="roundToInt"/>, to a whole number between the bounds
/// cut toward zero.
/// </summary>
public class SetRandomFloat : AnimatorStateBehaviour
{
    public float min = 0f;
    public float max = 1f;
    public string propertyName;
    public bool roundToInt;

    private int _propertyId;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var random = animator.World.Random;
        float drawn = roundToInt ? UniformDraw.Inclusive(random, (int)min, (int)max) : random.Range(min, max);
        animator.SetFloat(_propertyId, drawn);
    }

    protected override void OnLoaded() => _propertyId = Animator.StringToHash(propertyName);
}
