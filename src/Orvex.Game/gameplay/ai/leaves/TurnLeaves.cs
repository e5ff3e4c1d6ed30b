#nullable enable
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>
/// Turns a transform towards a target, a fraction dt × <see cref="rotationSpeed"/> of the way each tick, about the
/// vertical axis unless <see cref="rotateY"/>. With <see cref="finishOnEnd"/> it succeeds once its forward vector's
/// dot product with the full direction to the target (height included) reaches <see cref="minDotProduct"/>.
/// </summary>
public sealed class LookAt : Leaf
{
    public TransformReference toRotate = new();
    public TransformReference target = new();
    public float rotationSpeed = 0.1f;
    public bool finishOnEnd = true;
    public bool rotateY;
    public float minDotProduct = 0.85f;

    public override NodeResult Execute()
    {
        if (toRotate.Value is not { IsDestroyed: false } turned || target.Value is not { IsDestroyed: false } goal)
        {
            return NodeResult.Failure;
        }

        var offset = goal.Position - turned.Position;
        var direction = offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
        var look = new Vector3(direction.X, rotateY ? direction.Y : 0f, direction.Z);
        var rotation = MathX.LookRotation(look, Vector3.UnitY);
        turned.Rotation = Quaternion.Slerp(turned.Rotation, rotation, Math.Clamp(DeltaTime * rotationSpeed, 0f, 1f));
        if (!finishOnEnd)
        {
            return NodeResult.Running;
        }

        return Vector3.Dot(direction, turned.Forward) >= minDotProduct ? NodeResult.Success : NodeResult.Running;
    }

    public override bool IsValid() => toRotate.IsValid && target.IsValid;
}

/// <summary>
/// Turns a transform towards a random heading drawn when the leaf is entered, a fraction dt × <see cref="rotationSpeed"/>
/// of the way each tick. With <see cref="finishOnEnd"/> it succeeds once forward(current)·forward(goal) reaches
/// <see cref="minDotProduct"/>.
/// </summary>
public sealed class RandomLookAt : Leaf
{
    public TransformReference toRotate = new();
    public float rotationSpeed = 0.1f;
    public bool finishOnEnd = true;
    public float minDotProduct = 0.85f;

    /// <summary>The heading drawn at entry.</summary>
    public Quaternion goal = Quaternion.Identity;

    public override void OnEnter()
    {
        var random = Tree.World?.Random;
        var drawn = random is null ? Quaternion.Identity : Random(random);
        goal = Heading(drawn);
    }

    /// <summary>The part of a rotation about the vertical axis, normalised; identity when nothing of it is left.</summary>
    public static Quaternion Heading(Quaternion rotation)
    {
        var heading = new Quaternion(0f, rotation.Y, 0f, rotation.W);
        var length = heading.Length();
        return length > 1e-5f ? Quaternion.Normalize(heading) : Quaternion.Identity;
    }

    public override NodeResult Execute()
    {
        if (toRotate.Value is not { IsDestroyed: false } turned)
        {
            return NodeResult.Failure;
        }

        turned.Rotation = Quaternion.Slerp(turned.Rotation, goal, Math.Clamp(DeltaTime * rotationSpeed, 0f, 1f));
        if (!finishOnEnd)
        {
            return NodeResult.Running;
        }

        var facing = Vector3.Dot(turned.Forward, Vector3.Transform(Vector3.UnitZ, goal));
        return facing >= minDotProduct ? NodeResult.Success : NodeResult.Running;
    }

    public override bool IsValid() => toRotate.IsValid;

    private static Quaternion Random(RandomSource random)
    {
        var axis = random.OnUnitSphere;
        return Quaternion.CreateFromAxisAngle(axis, random.Range(0f, MathF.PI * 2f));
    }
}
