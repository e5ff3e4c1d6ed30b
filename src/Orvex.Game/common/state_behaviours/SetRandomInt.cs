#nullable disable // public fields are filled from the content file
using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>
/// Sets the integer parameter <see cref="propertyName"/> to an even random value from <see cref="min"/> to
/// <see cref="max"/>, both included, as its state is entered. With <see cref="dontRepeat"/> it never draws the value
/// it set last, except when the range holds a single value, which it then sets.
/// </summary>
public class SetRandomInt : AnimatorStateBehaviour
{
    public int min = 0;
    public int max = 1;
    public string propertyName;
    public bool dontRepeat;

    private int _propertyId;
    private int _currentVal = int.MinValue;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var random = animator.World.Random;
        int drawn = UniformDraw.Inclusive(random, min, max);
        if (dontRepeat && max > min)
        {
            while (drawn == _currentVal)
            {
                drawn = UniformDraw.Inclusive(random, min, max);
            }
        }

        _currentVal = drawn;
        animator.SetInt(_propertyId, drawn);
    }

    protected override void OnLoaded() => _propertyId = Animator.StringToHash(propertyName);
}
