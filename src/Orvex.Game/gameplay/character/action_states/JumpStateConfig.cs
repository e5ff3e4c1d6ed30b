#nullable enable
using System.Numerics;
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>
/// The jump: pulls the "Jump" trigger on entry; every physics step while it holds the slot and the motor stands on
/// ground, it stops the ground probe for a tenth of a second and replaces the upward part of the velocity with
/// <see cref="defaultJumpSpeed"/>. Once in the air it leaves the velocity alone; entered in the air it does nothing.
/// </summary>
public class JumpStateConfig : CharacterActionStateConfig
{
    public const float UngroundSeconds = 0.1f;

    private static readonly int JumpTrigger = Animator.StringToHash("Jump");

    public float defaultJumpSpeed = 10f;

    public override void OnEnter() => ActionStateSupport.AnimatorOf(character)?.SetTrigger(JumpTrigger);

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (characterController is not { IsGrounded: true } adapter)
        {
            return;
        }

        Vector3 up = adapter.UpNormal;
        adapter.UnGround(UngroundSeconds);
        currentVelocity = Jumped(currentVelocity, up, defaultJumpSpeed);
    }

    /// <summary>The velocity without its part along <paramref name="up"/>, plus <paramref name="up"/> times the speed.</summary>
    public static Vector3 Jumped(Vector3 velocity, Vector3 up, float speed)
    {
        float lengthSquared = up.LengthSquared();
        Vector3 along = lengthSquared < float.Epsilon ? Vector3.Zero : up * (Vector3.Dot(velocity, up) / lengthSquared);
        return velocity - along + up * speed;
    }
}
