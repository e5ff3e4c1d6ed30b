using System.Globalization;

namespace Orvex.Common;

/// <summary>The languages a device can report as its own; the localization maps them onto the game's languages.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
}

/// <summary>What the device says about its language and culture.</summary>
public interface ISystemLocale
{
    SystemLanguage Language { get; }

    /// <summary>The culture of the running thread (number and date formats).</summary>
    CultureInfo Culture { get; }
}

/// <summary>The running process's own language settings: the user-interface culture and the thread's culture.</summary>
public sealed class PlatformLocale : ISystemLocale
{
    public static readonly PlatformLocale Instance = new();

    public SystemLanguage Language => LanguageOf(CultureInfo.CurrentUICulture);

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>The device language a culture stands for (Chinese split by script or region).</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "ar": return SystemLanguage.Arabic;
            case "zh": return IsTraditionalChinese(culture.Name) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
            case "nl": return SystemLanguage.Dutch;
            case "en": return SystemLanguage.English;
            case "fr": return SystemLanguage.French;
            case "de": return SystemLanguage.German;
            case "it": return SystemLanguage.Italian;
            case "ja": return SystemLanguage.Japanese;
            case "ko": return SystemLanguage.Korean;
            case "pl": return SystemLanguage.Polish;
            case "pt": return SystemLanguage.Portuguese;
            case "ru": return SystemLanguage.Russian;
            case "es": return SystemLanguage.Spanish;
            case "tr": return SystemLanguage.Turkish;
            default: return SystemLanguage.Unknown;
        }
    }

    private static bool IsTraditionalChinese(string name) =>
        name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
        || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
}
