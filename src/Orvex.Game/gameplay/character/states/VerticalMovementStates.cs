#nullable enable
using System.Numerics;
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>
/// On the ground: the velocity is laid along the ground and steered toward the move input at the move speed,
/// smoothly at <see cref="movementSmoothness"/> (at once when 0). Entering it brings back the configuration's
/// drag and acceleration.
/// </summary>
public class GroundedStateConfig : CharacterVerticalStateConfig
{
    public float movementSmoothness = 15f;

    public override void OnEnter()
    {
        if (characterController is { characterConfig: { } config } adapter)
        {
            adapter.SetDrag(config.defaultDrag);
            adapter.SetAcceleration(config.defaultAcceleration);
        }
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (characterController is not { IsGrounded: true } adapter)
        {
            return;
        }

        currentVelocity = adapter.GetDirectionToSurface(currentVelocity);
        var input = adapter.GetMoveInputVector();
        var inputRight = Vector3.Cross(input, adapter.UpNormal);
        var steered = Normalized(Vector3.Cross(adapter.GroundNormal, inputRight)) * input.Length();
        var target = steered * adapter.GetMoveSpeed();
        if (movementSmoothness > 0f)
        {
            float t = Math.Clamp(1f - MathF.Exp(-movementSmoothness * deltaTime), 0f, 1f);
            currentVelocity += (target - currentVelocity) * t;
        }
        else
        {
            currentVelocity = target;
        }
    }

    internal static Vector3 Normalized(Vector3 value)
    {
        float length = value.Length();
        return length <= 1e-5f ? Vector3.Zero : value / length;
    }
}

/// <summary>
/// In the air: accelerated toward the move input (never along gravity, never into a slope it rests on), pulled by
/// <see cref="gravity"/> and slowed by drag; landing fires the animator's "Land".
/// </summary>
public class InAirStateConfig : CharacterVerticalStateConfig
{
    private static readonly int Land = Animator.StringToHash("Land");

    public Vector3 gravity = new(0f, -30f, 0f);
    public float drag = 0.1f;
    public float acceleration = 5f;

    public override void OnEnter()
    {
        characterController?.SetDrag(drag);
        characterController?.SetAcceleration(acceleration);
    }

    public override void OnExit()
    {
        if (character is { hasAnimator: true } && character.animator.value is { } animator)
        {
            animator.SetTrigger(Land);
        }
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (characterController is not { } adapter)
        {
            return;
        }

        var input = adapter.GetMoveInputVector();
        if (input.LengthSquared() > 0f)
        {
            var target = input * adapter.GetMoveSpeed();
            if (adapter.IsGrounded)
            {
                var up = adapter.UpNormal;
                var obstruction = GroundedStateConfig.Normalized(Vector3.Cross(Vector3.Cross(up, adapter.GroundNormal), up));
                if (obstruction.LengthSquared() >= float.Epsilon)
                {
                    target -= obstruction * Vector3.Dot(target, obstruction);
                }
            }

            var difference = target - currentVelocity;
            if (gravity.LengthSquared() >= float.Epsilon)
            {
                difference -= gravity * (Vector3.Dot(difference, gravity) / gravity.LengthSquared());
            }

            currentVelocity += difference * adapter.GetAcceleration() * deltaTime;
        }

        currentVelocity += gravity * deltaTime;
        currentVelocity *= 1f / (1f + (adapter.GetDrag() * deltaTime));
    }
}
