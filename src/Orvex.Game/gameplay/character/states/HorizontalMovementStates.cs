/*
 * Sets the move speed once on entering idle, walk or sprint; the grounded and in-air states later
 * multiply the move input by it to get their target velocity.
 */
#nullable enable
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>Standing still: no move speed.</summary>
public class IdleStateConfig : CharacterHorizontalStateConfig
{
    public override void OnEnter() => characterController?.SetMoveSpeed(0f);
}

/// <summary>Walking at <see cref="speed"/>.</summary>
public class WalkStateConfig : CharacterHorizontalStateConfig
{
    public float speed = 6f;

    public override void OnEnter() => characterController?.SetMoveSpeed(speed);
}

/// <summary>Running at <see cref="speed"/>, with the animator's "Sprinting" on while it lasts.</summary>
public class SprintStateConfig : CharacterHorizontalStateConfig
{
    private static readonly int Sprinting = Animator.StringToHash("Sprinting");

    public float speed = 10f;

    public override void OnEnter()
    {
        characterController?.SetMoveSpeed(speed);
        SetSprinting(true);
    }

    /// <summary>
    /// Lowers only the animator bool and leaves the move speed as it was, so a slide entered next
    /// scales the sprint's: 10 times its default modifier 2 gives 20.
    /// </summary>
    public override void OnExit() => SetSprinting(false);

    private void SetSprinting(bool value)
    {
        if (character is { hasAnimator: true } && character.animator.value is { } animator)
        {
            animator.SetBool(Sprinting, value);
        }
    }
}
