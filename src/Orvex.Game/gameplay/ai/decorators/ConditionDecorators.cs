#nullable enable
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>Holds while a bool variable equals <see cref="value"/> (negated: while it differs).</summary>
public sealed class BoolDecorator : BaseDecorator
{
    public BoolReference valueKey = new();
    public bool value;

    public override void OnAllowInterrupt() => TakeSnapshot();

    public override bool GetResult() => negate ? valueKey.Value != value : valueKey.Value == value;

    public override bool IsValid() => valueKey.IsValid;
}

/// <summary>
/// Compares the distance between two transforms with a limit: greater than means d² &gt; limit², less than
/// d² &lt; limit²; negated, the comparison turns round, strictly both ways, so an exact equality fails either way.
/// Fails when a transform is missing.
/// </summary>
public sealed class DistanceLimit : BaseDecorator
{
    public LimitComparator comparator;
    public FloatReference distance = new(10f);
    public TransformReference transform1 = new();
    public TransformReference transform2 = new();

    public override bool GetResult()
    {
        if (transform1.Value is not { IsDestroyed: false } a || transform2.Value is not { IsDestroyed: false } b)
        {
            return false;
        }

        var squared = Vector3.DistanceSquared(a.Position, b.Position);
        var limit = distance.Value * distance.Value;
        var greater = comparator == LimitComparator.GreaterThan;
        if (negate)
        {
            greater = !greater;
        }

        return greater ? squared > limit : squared < limit;
    }

    public override bool IsValid() => transform1.IsValid && transform2.IsValid;
}

/// <summary>Compares a float variable with <see cref="value"/> (greater than by default); negated, strictly the other way.</summary>
public sealed class FloatDecorator : BaseDecorator
{
    public FloatReference valueKey = new();
    public FloatComparator comparator = FloatComparator.GreaterThan;
    public float value;

    public override bool GetResult()
    {
        var v = valueKey.Value;
        return comparator switch
        {
            FloatComparator.Equal => negate ? v != value : v == value,
            FloatComparator.GreaterThan => negate ? v < value : v > value,
            _ => negate ? v > value : v < value,
        };
    }

    public override bool IsValid() => valueKey.IsValid;
}

/// <summary>
/// Holds while the heading from <see cref="who"/> to <see cref="target"/> lies within <see cref="angle"/> (min, max)
/// degrees of where <see cref="who"/> faces, both measured on the ground plane (x–z). Fails when a transform is missing.
/// </summary>
public sealed class IsLookingAtDecorator : BaseDecorator
{
    public TransformReference who = new();
    public TransformReference target = new();
    public Vector2 angle = new(0f, 30f);

    public override bool GetResult()
    {
        if (who.Value is not { IsDestroyed: false } a || target.Value is not { IsDestroyed: false } b)
        {
            return false;
        }

        var viewing = ViewingAngle(a.Forward, b.Position - a.Position);
        var inside = angle.X <= viewing && viewing <= angle.Y;
        return negate ? viewing < angle.X || viewing > angle.Y : inside;
    }

    /// <summary>The angle in degrees between two directions on the x–z plane; 0 when either is vertical or zero.</summary>
    public static float ViewingAngle(Vector3 forward, Vector3 toTarget)
    {
        var f = new Vector2(forward.X, forward.Z);
        var g = new Vector2(toTarget.X, toTarget.Z);
        var m = MathF.Sqrt(f.LengthSquared() * g.LengthSquared());
        if (m < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Math.Clamp(Vector2.Dot(f, g) / m, -1f, 1f)) * MathX.Rad2Deg;
    }

    public override bool IsValid() => who.IsValid && target.IsValid;
}

/// <summary>Compares the time since a time stamp variable with <see cref="timeSpan"/>; negated, strictly the other way.</summary>
public sealed class TimeSpanLimit : BaseDecorator
{
    public LimitComparator comparator;
    public FloatReference time = new();
    public float timeSpan = 1f;

    public override bool GetResult()
    {
        var elapsed = Now - time.Value;
        var greater = comparator == LimitComparator.GreaterThan;
        if (negate)
        {
            greater = !greater;
        }

        return greater ? elapsed > timeSpan : elapsed < timeSpan;
    }

    public override bool IsValid() => time.IsValid;
}
