namespace Orvex.Engine.Rendering;

/// <summary>
/// Colours along 0..1: keys at times, blended linearly between them and held before the first and after the last.
/// A gradient without keys is white.
/// </summary>
public sealed class ColorGradient
{
    private readonly List<Key> keys = [];

    public ColorGradient()
    {
    }

    /// <summary>A gradient from one colour at 0 to another at 1.</summary>
    public ColorGradient(Color from, Color to)
    {
        Add(0f, from);
        Add(1f, to);
    }

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Adds a key, kept in time order (a key at the time of another comes after it).</summary>
    public ColorGradient Add(float time, Color color)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }

        keys.Insert(at, new Key(Math.Clamp(time, 0f, 1f), color));
        return this;
    }

    public Color Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Color.White;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < keys.Count; i++)
        {
            Key next = keys[i];
            if (time <= next.Time)
            {
                Key previous = keys[i - 1];
                float span = next.Time - previous.Time;
                return span > 0f ? Color.Lerp(previous.Color, next.Color, (time - previous.Time) / span) : next.Color;
            }
        }

        return keys[^1].Color;
    }

    public readonly record struct Key(float Time, Color Color);
}
