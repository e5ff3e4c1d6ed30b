#nullable enable
namespace Orvex;

/// <summary>The numbers the HUD shows: bar fills and countdown texts.</summary>
public static class HudFormat
{
    /// <summary>current / maximum kept in 0..1; a maximum of 0 or less (or a value that is not a number) fills nothing.</summary>
    public static float Fill(float current, float maximum)
    {
        if (!(maximum > 0f) || float.IsNaN(current))
        {
            return 0f;
        }

        return Math.Clamp(current / maximum, 0f, 1f);
    }

    /// <summary>
    /// A countdown as "ss:ff" (seconds and hundredths) under a minute, and as whole "mm:ss" from a minute up, so that
    /// 65 s reads 01:05 rather than losing its minute. Negative and non-numbers read as 00:00.
    /// </summary>
    public static string Countdown(float seconds) => CountdownOfKey(CountdownKey(seconds));

    /// <summary>
    /// What the countdown text of <paramref name="seconds"/> depends on, as one number: the hundredths under a minute
    /// (0 for nothing left), minus the whole seconds from a minute up. Equal keys read the same.
    /// </summary>
    public static int CountdownKey(float seconds)
    {
        if (!(seconds > 0f))
        {
            return 0;
        }

        if (seconds >= 60f)
        {
            return -(int)MathF.Min(MathF.Floor(seconds), 9_999_999f);
        }

        return (int)MathF.Floor(seconds * 100f + 0.0001f);
    }

    /// <summary>The countdown text of a key from <see cref="CountdownKey"/>.</summary>
    public static string CountdownOfKey(int key)
    {
        if (key < 0)
        {
            var whole = -key;
            return $"{whole / 60:00}:{whole % 60:00}";
        }

        return $"{key / 100:00}:{key % 100:00}";
    }
}
