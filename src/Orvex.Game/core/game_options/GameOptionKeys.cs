namespace Orvex;

/// <summary>Where each option is kept in the preference store, and how its value is written there.</summary>
public static class GameOptionKeys
{
    public const string On = "True";
    public const string Off = "False";

    /// <summary>The key of an option; null for an option that is not stored.</summary>
    public static string? KeyOf(GameOption option) => option switch
    {
        GameOption.Vibrations => SaveKeys.vibrationSettingKey,
        GameOption.BallOutline => SaveKeys.ballOutlineSettingKey,
        _ => null,
    };

    public static string TextOf(bool value) => value ? On : Off;

    /// <summary>Only the exact text "True" reads as on.</summary>
    public static bool IsOn(string? text) => string.Equals(text, On, StringComparison.Ordinal);
}
