using System.Globalization;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>
/// The texts of the game in the player's language. The chosen language lives in the storage service under
/// <see cref="saveKey"/>; the language in use is worked out again on every lookup (see <see cref="CurrentLanguage"/>).
/// The table is built from the localization storage at the first lookup and holds every language.
/// </summary>
public class LocalizationService
{
    /// <summary>The languages of the table; stored as their number.</summary>
    public enum Language
    {
        en_US = 0,
        en_UK = 1,
        PL = 2,
        DE = 3,
        FR = 4,
        ES = 5,
        PTBR = 6,
        ZHT = 7,
        KO = 8,
        RU = 9,
        JA = 10,
        IT = 11,
        ZHS = 12,
        AR = 13,
        NL = 14,
        FRC = 15,
        TR = 16,

        /// <summary>No language chosen: the device's language is followed.</summary>
        None = 17,
    }

    public const string saveKey = "ovx.language.current";
    private const string NoCode = "[no code]";

    /// <summary>Raised after the language was changed through <see cref="CurrentLanguage"/>.</summary>
    public BetterEvent OnLanguageChange { get; } = CreateLanguageChangeEvent();

    [Inject] private IStorageService _storageService;
    [Inject] private LocalizationStorage _localizationStorage;
    [Inject] protected Language defaultLanguage;
    [Inject] protected List<Language> supportedLanguages;
    [Inject(Optional = true)] private ISystemLocale _systemLocale = PlatformLocale.Instance;

    private Dictionary<string, LocalizationElement>? _localizations;
    private EngineLog? _log;

    [Inject]
    private void Construct(DiContainer container) => _log = container.World?.Log;

    /// <summary>
    /// The language texts are shown in: the stored choice when it is a language (a supported one, else the
    /// default); with no choice (<c>None</c>), the device's language when supported, else the default.
    /// Setting it stores the choice and raises <see cref="OnLanguageChange"/>.
    /// </summary>
    public Language CurrentLanguage
    {
        get
        {
            Language manual = ManualLanguage;
            if (manual != Language.None)
                return SupportedLanguage(manual);
            Language mapped = MapSystemLanguage(_systemLocale.Language);
            return mapped == Language.None ? defaultLanguage : SupportedLanguage(mapped);
        }
        set
        {
            ManualLanguage = value;
            OnLanguageChange.Invoke();
        }
    }

    /// <summary>The stored choice (the default when none is stored), limited to the supported languages; any value can be stored.</summary>
    public Language ManualLanguage
    {
        get => SupportedLanguage((Language)_storageService.GetInt(saveKey, (int)defaultLanguage));
        set => _storageService.SetInt(saveKey, (int)value);
    }

    /// <summary>The codes of the table in table order.</summary>
    public List<string> Tags
    {
        get
        {
            EnsureTable();
            return new List<string>(_localizations.Keys);
        }
    }

    /// <summary>Keeps the choice on this device only, stores the device's language as the choice when there is none yet, and builds the table.</summary>
    public void Initialize()
    {
        _storageService.SetDontSync(saveKey);
        if (!_storageService.HasKey(saveKey))
            ManualLanguage = MapSystemLanguage(_systemLocale.Language);
        RecalculateLocalizationDictionary();
    }

    public Language SupportedLanguage(Language lang) =>
        supportedLanguages != null && supportedLanguages.Contains(lang) ? lang : defaultLanguage;

    public bool IsRtl() => CurrentLanguage == Language.AR;

    /// <summary>The game's language for a device language; <c>None</c> for one the game has no texts for.</summary>
    public Language MapSystemLanguage(SystemLanguage systemLanguage)
    {
        switch (systemLanguage)
        {
            case SystemLanguage.Arabic: return Language.AR;
            case SystemLanguage.Chinese:
            case SystemLanguage.ChineseSimplified: return Language.ZHS;
            case SystemLanguage.ChineseTraditional: return Language.ZHT;
            case SystemLanguage.Dutch: return Language.NL;
            case SystemLanguage.English: return IsCulture("en-US") ? Language.en_US : Language.en_UK;
            case SystemLanguage.French: return IsCulture("fr-CA") ? Language.FRC : Language.FR;
            case SystemLanguage.German: return Language.DE;
            case SystemLanguage.Italian: return Language.IT;
            case SystemLanguage.Japanese: return Language.JA;
            case SystemLanguage.Korean: return Language.KO;
            case SystemLanguage.Polish: return Language.PL;
            case SystemLanguage.Portuguese: return Language.PTBR;
            case SystemLanguage.Russian: return Language.RU;
            case SystemLanguage.Spanish: return Language.ES;
            case SystemLanguage.Turkish: return Language.TR;
            default: return Language.None;
        }
    }

    private bool IsCulture(string name) => string.Equals(_systemLocale.Culture?.Name, name, StringComparison.OrdinalIgnoreCase);

    /// <summary>A culture for the language's formats; "en-US" for <c>None</c>, values outside the table and cultures the platform lacks.</summary>
    public CultureInfo MapLanguageCulture(Language language)
    {
        string name = CultureName(language);
        try
        {
            return new CultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return new CultureInfo("en-US");
        }
    }

    private static string CultureName(Language language) => language switch
    {
        Language.en_US => "en-US",
        Language.en_UK => "en-GB",
        Language.PL => "pl",
        Language.DE => "de",
        Language.FR => "fr",
        Language.ES => "es",
        Language.PTBR => "pt-BR",
        Language.ZHT => "zh-TW",
        Language.KO => "ko",
        Language.RU => "ru",
        Language.JA => "ja",
        Language.IT => "it",
        Language.ZHS => "zh-CN",
        Language.AR => "ar",
        Language.NL => "nl",
        Language.FRC => "fr-CA",
        Language.TR => "tr",
        _ => "en-US",
    };

    /// <summary>The language's name as the language menu shows it; "NONE" for anything else.</summary>
    public static string GetLanguageText(Language language) => language switch
    {
        Language.en_US => "ENGLISH US",
        Language.en_UK => "ENGLISH UK",
        Language.PL => "POLSKI",
        Language.DE => "DEUTSCH",
        Language.FR => "FRANÇAIS",
        Language.ES => "ESPAŃOL",
        Language.PTBR => "PORTUGUÊS",
        Language.ZHT => "繁體中文",
        Language.KO => "한국어",
        Language.RU => "Русский",
        Language.JA => "日本語",
        Language.IT => "ITALIANO",
        Language.ZHS => "简体中文",
        Language.AR => "عربى",
        Language.NL => "DUTCH",
        Language.FRC => "FRANÇAIS CANADIEN",
        Language.TR => "Türkçe",
        _ => "NONE",
    };

    /// <summary>Builds the table again from the storage: the first element of each code wins, empty codes are left out.</summary>
    public void RecalculateLocalizationDictionary()
    {
        var table = new Dictionary<string, LocalizationElement>(StringComparer.Ordinal);
        List<LocalizationElement>? elements = _localizationStorage?.localizations;
        if (elements != null)
        {
            foreach (LocalizationElement element in elements)
            {
                if (element == null || string.IsNullOrEmpty(element.code))
                    continue;
                table.TryAdd(element.code, element);
            }
        }
        _localizations = table;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_localizations))]
    private void EnsureTable()
    {
        if (_localizations == null)
            RecalculateLocalizationDictionary();
        _localizations ??= new Dictionary<string, LocalizationElement>(StringComparer.Ordinal);
    }

    /// <summary>The text of the code in the current language; empty for no code, "[no code]" and the code when the table lacks it.</summary>
    public string GetLocalizedText(string code) =>
        string.IsNullOrEmpty(code) ? "" : GetLocalizedText(code, CurrentLanguage, NoCode + code);

    public string GetLocalizedText(string code, Language language) =>
        string.IsNullOrEmpty(code) ? "" : GetLocalizedText(code, language, NoCode + code);

    /// <summary>The text of the code in the current language, or <paramref name="defaultText"/> when the table lacks the code.</summary>
    public string GetLocalizedText(string code, string defaultText) =>
        string.IsNullOrEmpty(code) ? "" : GetLocalizedText(code, CurrentLanguage, defaultText);

    /// <summary>
    /// The text of the code in the language, with each backslash-n written in the table turned into a line break;
    /// <paramref name="defaultText"/>, unchanged, when the table lacks the code.
    /// </summary>
    public string GetLocalizedText(string code, Language language, string defaultText)
    {
        EnsureTable();
        if (code == null || !_localizations.TryGetValue(code, out LocalizationElement? element))
            return defaultText;
        return element.Localize(language).Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public string GetLocalizedTextFormatted(string code, params object[] arguments) =>
        GetLocalizedTextFormattedRtl(code, false, arguments);

    /// <summary>
    /// The text of the code with the arguments put into its {0}, {1}, … places. With <paramref name="reverseForRtl"/>
    /// each argument in the caller's array is first replaced by its text reversed by text elements (the caller
    /// decides, not the language). A text whose places do not fit the arguments is returned as it stands, with a warning.
    /// </summary>
    public string GetLocalizedTextFormattedRtl(string code, bool reverseForRtl, params object[] arguments)
    {
        arguments ??= Array.Empty<object>();
        if (reverseForRtl)
        {
            for (int i = 0; i < arguments.Length; i++)
                arguments[i] = (arguments[i]?.ToString() ?? "").ReverseGraphemeClusters();
        }
        if (string.IsNullOrEmpty(code))
            return "";
        string text = GetLocalizedText(code);
        try
        {
            return string.Format(text, arguments);
        }
        catch (FormatException e)
        {
            _log?.Warning($"Localization: the text of \"{code}\" does not fit its {arguments.Length} argument(s) and is shown unformatted ({e.Message})");
            return text;
        }
    }

    /// <summary>The date with the short date and time pattern of the current language's culture (of the device's culture if that fails).</summary>
    public string GetLocalizedDateFormatted(DateTime date)
    {
        try
        {
            return date.ToString("g", MapLanguageCulture(CurrentLanguage));
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException or CultureNotFoundException)
        {
            return date.ToString("g", _systemLocale.Culture ?? CultureInfo.CurrentCulture);
        }
    }

    private static BetterEvent CreateLanguageChangeEvent()
    {
        var languageChanged = new BetterEvent(10);
        languageChanged.Add(static () => { });
        return languageChanged;
    }
}
