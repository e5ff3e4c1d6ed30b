#nullable enable
using System.Globalization;

namespace Orvex;

/// <summary>
/// Fills a HUD text pattern ("{0}", "Stage {0}", "{0}/{1}") with whole numbers; the common bare "{0}" reuses the
/// cached digits. A pattern that does not parse shows as it stands rather than throwing in the middle of play.
/// </summary>
public static class HudText
{
    public static string Format(string pattern, int value)
    {
        if (pattern == "{0}")
        {
            return HudNumbers.Of(value);
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    public static string Format(string pattern, int first, int second)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, first, second);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    public static string Format(string pattern, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }
}
