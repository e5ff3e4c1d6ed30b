/*
 * Builds the setting the localization tests share: a headless world, a dependency container,
 * temporary storage, an adjustable device locale and a text table. The constructor binds storage
 * and locale and then runs the installer, after which Service resolves the localization service
 * from the container. Tests change Locale or Storage first and then read from Service. Other tests
 * may bind more services to the same Container, and Dispose passes on to the storage fixture.
 */
using System.Globalization;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Game.Tests.Common;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>A device that reports the language and culture a test gives it.</summary>
public sealed class FakeLocale : ISystemLocale
{
    /// <summary>
    /// English with en-US is the starting point, so tests that ignore the device see US English.
    /// </summary>
    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public CultureInfo Culture { get; set; } = new("en-US");
}

/// <summary>
/// A headless world with the storage service over a temporary folder and the localization installed over a
/// small table: "hello" in every language, "x" twice, "lines" with a written backslash-n, "onlyEnglish"
/// with texts in US English only, "clock" holding just {0}.
/// </summary>
public sealed class LocalizationFixture : IDisposable
{
    private readonly StorageFixture _storage = new();

    /// <summary>
    /// Leaving out the supported languages means all of them, not none; the other constructor makes
    /// that replacement.
    /// </summary>
    public LocalizationFixture(Language defaultLanguage = Language.en_US, params Language[] supported)
        : this(Table(), defaultLanguage, supported)
    {
    }

    public LocalizationFixture(LocalizationStorage table, Language defaultLanguage = Language.en_US, params Language[] supported)
    {
        // The host comes first because World, which the container needs, reads from it. The locale
        // and the storage already exist here, as their initializers run before the constructor
        // body.
        Host = GameTestWorld.Host(out MemoryLogSink log);
        Log = log;
        Container = new DiContainer(World);
        Container.Bind<IStorageService>().FromInstance(_storage.Storage);
        Container.Bind<ISystemLocale>().FromInstance(Locale);
        Container.Install(new LocalizationInstaller
        {
            defaultLanguage = defaultLanguage,
            supportedLanguages = supported.Length > 0 ? supported.ToList() : AllLanguages(),
            localizationStorage = table,
        });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Log { get; }

    public DiContainer Container { get; }

    public FakeLocale Locale { get; } = new();

    public IStorageService Storage => _storage.Storage;

    public LocalizationService Service => Container.Resolve<LocalizationService>();

    /// <summary>The table the game ships.</summary>
    public static LocalizationStorage ShippedTable() =>
        GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot).Load<LocalizationStorage>(LocalizationContent.StorageAsset);

    /// <summary>
    /// Walks the enum's numbers from en_US up to None, which is left out, so it relies on the
    /// languages being numbered without gaps and None coming after them. Each call returns a new
    /// list that the caller may change.
    /// </summary>
    public static List<Language> AllLanguages()
    {
        var all = new List<Language>();
        for (var language = Language.en_US; language < Language.None; language++)
            all.Add(language);
        return all;
    }

    /// <summary>
    /// Builds a new table on each call, so one test's edits do not reach another. Several entries
    /// are odd on purpose, and tests depend on their order and exact texts.
    /// </summary>
    public static LocalizationStorage Table()
    {
        var table = new LocalizationStorage();
        var hello = new LocalizationElement { code = "hello" };
        foreach (Language language in AllLanguages())
            hello.SetText(language, "hello-" + language);
        table.localizations.Add(hello);
        table.localizations.Add(new LocalizationElement { code = "x", textEN_US = "first" });
        // Repeats a code to show that the first entry wins.
        table.localizations.Add(new LocalizationElement { code = "x", textEN_US = "second" });
        // Has a text but no code, so it must not appear among the service's tags.
        table.localizations.Add(new LocalizationElement { code = "", textEN_US = "no code" });
        // The doubled backslash puts a backslash and the letter n in the text, not a line break;
        // the service converts it on lookup.
        table.localizations.Add(new LocalizationElement { code = "lines", textEN_US = "one\\ntwo" });
        // Written for both English variants; in the other languages this code reads as empty.
        table.localizations.Add(new LocalizationElement { code = "onlyEnglish", textEN_US = "Only", textEN_UK = "Only" });
        table.localizations.Add(new LocalizationElement { code = "clock", textEN_US = "{0}", textAR = "{0}" });
        table.localizations.Add(new LocalizationElement { code = "level", textEN_US = "LEVEL", textAR = "المستوى" });
        // Asks for a second argument and leaves a brace open, so formatting it fails.
        table.localizations.Add(new LocalizationElement { code = "misfit", textEN_US = "{1} and {0" });
        return table;
    }

    public void Dispose() => _storage.Dispose();
}
