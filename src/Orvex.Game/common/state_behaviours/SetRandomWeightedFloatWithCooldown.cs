using Orvex.Engine.Animation;

namespace Orvex.Common.StateBehaviours;

/// <summary>
/// As <see cref="SetRandomWeightedFloat"/>, but a pick other than <see cref="defaultValue"/> is followed by at least
/// <see cref="cooldown"/> seconds of game time in which entering the state sets <see cref="defaultValue"/>; so does
/// every entry in the first <see cref="cooldown"/> seconds of the game.
/// </summary>
public class SetRandomWeightedFloatWithCooldown : SetRandomWeightedFloat
{
    public float defaultValue = 0f;
    public float cooldown = 5f;

    private float _lastTime = 0f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        float now = animator.Time.Time;
        if (now < _lastTime + cooldown)
        {
            animator.SetFloat(_propertyId, defaultValue);
            return;
        }

        int picked = weights.GetRandomIndex(animator.World.Random);
        animator.SetFloat(_propertyId, picked);
        if (picked != defaultValue)
        {
            _lastTime = now;
        }
    }
}
