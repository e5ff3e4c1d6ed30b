#nullable enable
namespace Orvex;

/// <summary>The decimal texts of the small numbers the HUD shows, made once and reused.</summary>
public static class HudNumbers
{
    private static readonly string[] Small = MakeSmall(1000);

    public static string Of(int value) => value >= 0 && value < Small.Length ? Small[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeSmall(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
