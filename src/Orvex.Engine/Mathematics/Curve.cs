namespace Orvex.Engine.Mathematics;

/// <summary>
/// A value over time given by keys joined by straight lines: before the first key it reads the first value, after
/// the last the last value; with no key it reads 0. Keys are kept in time order as they are given.
/// </summary>
public sealed class Curve
{
    public List<CurveKey> keys = new();

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys)
    {
        this.keys.AddRange(keys);
    }

    public float Evaluate(float time)
    {
        int count = keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].time)
        {
            return keys[0].value;
        }

        for (int i = 1; i < count; i++)
        {
            var next = keys[i];
            if (time <= next.time)
            {
                var previous = keys[i - 1];
                float span = next.time - previous.time;
                return span <= 0f ? next.value : previous.value + ((next.value - previous.value) * ((time - previous.time) / span));
            }
        }

        return keys[count - 1].value;
    }
}

/// <summary>One key of a <see cref="Curve"/>.</summary>
public struct CurveKey
{
    public float time;
    public float value;

    public CurveKey(float time, float value)
    {
        this.time = time;
        this.value = value;
    }
}
