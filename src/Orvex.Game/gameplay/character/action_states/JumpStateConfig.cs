#nullable enable
using System.Numerics;
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>
/// The jump: pulls the "Jump" trigger and, while grounded, lets go of the ground for a tenth of a second and sets
/// the upward speed to <see cref="defaultJumpSpeed"/> (keeping the speed along the ground), once per jump: landing
/// again while the state lasts does not bounce. A jump entered in the air changes nothing.
/// </summary>
public class JumpStateConfig : CharacterActionStateConfig
{
    public const float UngroundTime = 0.1f;
    private static readonly int Jump = Animator.StringToHash("Jump");

    public float defaultJumpSpeed = 10f;

    [System.Text.Json.Serialization.JsonIgnore] private bool _launched;

    public override void OnEnter()
    {
        _launched = false;
        if (character is { hasAnimator: true } && character.animator.value is { } animator)
        {
            animator.SetTrigger(Jump);
        }
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (_launched || characterController is not { IsGrounded: true } adapter)
        {
            return;
        }

        _launched = true;
        var up = adapter.UpNormal;
        adapter.UnGround(UngroundTime);
        var along = up.LengthSquared() < float.Epsilon ? Vector3.Zero : up * (Vector3.Dot(currentVelocity, up) / up.LengthSquared());
        currentVelocity = currentVelocity - along + (up * defaultJumpSpeed);
    }
}
