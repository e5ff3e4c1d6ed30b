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
    public static string Countdown(float seconds)
    {
        if (!(seconds > 0f))
        {
            return "00:00";
        }

        if (seconds >= 60f)
        {
            var whole = (int)MathF.Floor(seconds);
            return $"{whole / 60:00}:{whole % 60:00}";
        }

        var hundredths = (int)MathF.Floor(seconds * 100f + 0.0001f);
        return $"{hundredths / 100:00}:{hundredths % 100:00}";
    }
}
