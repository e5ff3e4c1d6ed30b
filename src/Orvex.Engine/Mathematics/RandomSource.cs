using System.Numerics;

namespace Orvex.Engine.Mathematics;

/// <summary>
/// A source of random numbers. Float ranges include both ends; integer ranges exclude the upper end.
/// Seed it for repeatable runs.
/// </summary>
public sealed class RandomSource
{
    /// <summary>Resolution of <see cref="Value"/>: 2^24 + 1 evenly spaced values from 0 to 1, both included.</summary>
    private const int ValueSteps = 1 << 24;

    private readonly Random random;

    public RandomSource()
    {
#pragma warning disable RS0030 // the one generator every draw of the world goes through
        random = new Random();
#pragma warning restore RS0030
    }

    public RandomSource(int seed)
    {
#pragma warning disable RS0030 // the one generator every draw of the world goes through
        random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>A value from 0 to 1, both included.</summary>
    public float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A value from 0 included to 1 excluded: a chance of 1 tested as "chance &gt; draw" always holds.</summary>
    public float ValueBelowOne => random.Next(ValueSteps) / (float)ValueSteps;

    /// <summary>A point inside (or on) the sphere of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                if (point.LengthSquared() <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>A point inside (or on) the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var point = new Vector2(Signed(), Signed());
                if (point.LengthSquared() <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>A point on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                float lengthSquared = point.LengthSquared();
                if (lengthSquared is > 1e-6f and <= 1f)
                {
                    return point / MathF.Sqrt(lengthSquared);
                }
            }
        }
    }

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    private float Signed() => Value * 2f - 1f;
}
