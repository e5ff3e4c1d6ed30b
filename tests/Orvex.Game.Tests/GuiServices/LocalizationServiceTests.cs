/*
 * Checks the localization service against the fixture's small table: lookup by code, language
 * names and cultures, mapping of the device's language, storing a choice and filling in arguments.
 * Each test has its own fixture, so languages stored by one do not reach the next. With nothing
 * stored, the fixture's default makes US English the current language, which is why most expected
 * texts end in en_US.
 */
using Orvex.Common;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.GuiServices;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();

    private LocalizationService Service => _fixture.Service;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void TheTableKeepsTheFirstElementOfACodeInTableOrderAndSkipsEmptyCodes()
    {
        // "x" appears once although the table has it twice, and the entry with an empty code is
        // missing.
        Assert.Equal(new[] { "hello", "x", "lines", "onlyEnglish", "clock", "level", "misfit" }, Service.Tags);
        Assert.Equal("first", Service.GetLocalizedText("x"));
    }

    /// <summary>
    /// An unknown code is returned with a visible marker, while an empty or null code counts as no
    /// text and gives an empty string. The written backslash-n comes back as a real line break.
    /// </summary>
    [Theory]
    [InlineData("hello", "hello-en_US")]
    [InlineData("missing", "[no code]missing")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("lines", "one\ntwo")]
    public void LooksUpInTheCurrentLanguage(string? code, string expected) =>
        Assert.Equal(expected, Service.GetLocalizedText(code!));

    /// <summary>
    /// The code is checked before the text: a missing code shows its marker, but a known code with
    /// None or a number outside the enum gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("hello", Language.KO, "hello-KO")]
    [InlineData("onlyEnglish", Language.DE, "")] // a text not written is empty, not the default
    [InlineData("missing", Language.DE, "[no code]missing")]
    [InlineData("hello", Language.None, "")]
    [InlineData("hello", (Language)99, "")]
    public void LooksUpInAGivenLanguage(string code, Language language, string expected) =>
        Assert.Equal(expected, Service.GetLocalizedText(code, language));

    [Fact]
    public void ACallersDefaultTextIsReturnedUnchangedForAMissingCode()
    {
        // The fallback keeps its written backslash-n, unlike texts from the table.
        Assert.Equal("keep\\n", Service.GetLocalizedText("missing", "keep\\n"));
        // An empty code gives an empty string even when a fallback is offered.
        Assert.Equal("", Service.GetLocalizedText("", "fallback"));
        Assert.Equal("hello-en_US", Service.GetLocalizedText("hello", "fallback"));
    }

    /// <summary>
    /// The last two rows lie just outside the range of languages, one below and one above, and must
    /// be treated like None.
    /// </summary>
    [Theory]
    [InlineData(Language.ES, "ESPAŃOL")]
    [InlineData(Language.ZHT, "繁體中文")]
    [InlineData(Language.None, "NONE")]
    [InlineData((Language)(-1), "NONE")]
    [InlineData((Language)18, "NONE")]
    public void DisplayTextsOfTheLanguages(Language language, string expected) =>
        Assert.Equal(expected, GetLanguageText(language));

    /// <summary>
    /// None and unknown numbers fall back to en-US, so callers always get a usable culture.
    /// </summary>
    [Theory]
    [InlineData(Language.en_UK, "en-GB")]
    [InlineData(Language.ZHT, "zh-TW")]
    [InlineData(Language.FRC, "fr-CA")]
    [InlineData(Language.None, "en-US")]
    [InlineData((Language)42, "en-US")]
    public void CulturesOfTheLanguages(Language language, string expected) =>
        Assert.Equal(expected, Service.MapLanguageCulture(language).Name);

    /// <summary>
    /// The device's language alone does not separate the variants, so the culture decides between
    /// US and UK English and between French and Canadian French. Portuguese maps to PTBR even for
    /// pt-PT, and an unknown language gives None.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en-US", Language.en_US)]
    [InlineData(SystemLanguage.English, "en-GB", Language.en_UK)]
    [InlineData(SystemLanguage.French, "fr-CA", Language.FRC)]
    [InlineData(SystemLanguage.French, "fr-FR", Language.FR)]
    [InlineData(SystemLanguage.Chinese, "zh-CN", Language.ZHS)]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW", Language.ZHT)]
    [InlineData(SystemLanguage.Portuguese, "pt-PT", Language.PTBR)]
    [InlineData(SystemLanguage.Unknown, "sv-SE", Language.None)]
    public void MapsTheDevicesLanguage(SystemLanguage system, string culture, Language expected)
    {
        _fixture.Locale.Culture = new System.Globalization.CultureInfo(culture);

        Assert.Equal(expected, Service.MapSystemLanguage(system));
    }

    [Fact]
    public void ChoosingALanguageStoresItsNumberAndTellsTheListeners()
    {
        int told = 0;
        Service.OnLanguageChange.Add(() => told++);

        Service.CurrentLanguage = Language.DE;

        // 3 is the number of DE. It is written out because saved settings hold it, so renumbering
        // the enum would change what players have chosen.
        Assert.Equal(3, _fixture.Storage.GetInt(saveKey));
        Assert.Equal(1, told);
        Assert.Equal("hello-DE", Service.GetLocalizedText("hello"));
        Assert.Equal(2, Service.OnLanguageChange.ListenersCount); // the empty one it starts with, and ours
    }

    [Fact]
    public void InitializeStoresTheDevicesLanguageOnlyWhenNothingIsStored()
    {
        _fixture.Locale.Language = SystemLanguage.Polish;
        Service.Initialize();
        // The fallback of -1 tells a missing key apart from a stored number.
        Assert.Equal((int)Language.PL, _fixture.Storage.GetInt(saveKey, -1));

        _fixture.Locale.Language = SystemLanguage.Unknown;
        // The device has changed, but the key now has a value, so this second call must leave it
        // alone.
        Service.Initialize();
        Assert.Equal((int)Language.PL, _fixture.Storage.GetInt(saveKey, -1));
    }

    [Fact]
    public void ArgumentsFillThePlacesOfTheText()
    {
        Assert.Equal("7", Service.GetLocalizedTextFormatted("clock", 7));
        // A missing code still shows its marker, and the unused argument does no harm.
        Assert.Equal("[no code]nothing", Service.GetLocalizedTextFormatted("nothing", 1));
        Assert.Equal("", Service.GetLocalizedTextFormatted("", 1));
    }

    [Fact]
    public void ReversingForRightToLeftRewritesTheCallersArguments()
    {
        // An object array is handed over as it is and not wrapped, so the service writes its
        // reversed strings into this very array. A caller that reuses the array would reverse them
        // back on the next call.
        object[] arguments = { "12:30" };

        string text = Service.GetLocalizedTextFormattedRtl("clock", true, arguments);

        Assert.Equal("03:21", text);
        Assert.Equal("03:21", arguments[0]);
    }

    [Fact]
    public void ArgumentsAreReversedEvenWhenThereIsNoCode()
    {
        // The number 12 becomes the string "21", so the element's type changes too.
        object[] arguments = { 12, "ab" };

        Assert.Equal("", Service.GetLocalizedTextFormattedRtl("", true, arguments));
        Assert.Equal(new object[] { "21", "ba" }, arguments);
    }

    [Fact]
    public void ATextThatDoesNotFitItsArgumentsIsShownUnformattedWithAWarning()
    {
        string text = Service.GetLocalizedTextFormatted("misfit", "only one"); // "{1} and {0": a place too far and a stray brace

        Assert.Equal("{1} and {0", text);
        // The warning has to name the code, so the broken table entry can be found from the log.
        Assert.Contains(_fixture.Log.Lines, line => line.Contains("\"misfit\"") && line.Contains("unformatted"));
    }

    [Fact]
    public void DatesUseTheCultureOfTheCurrentLanguage()
    {
        var date = new DateTime(2024, 3, 5, 14, 7, 0);
        Service.CurrentLanguage = Language.DE;

        string text = Service.GetLocalizedDateFormatted(date);

        // Only the day.month.year part is pinned; what follows the date is left open.
        Assert.StartsWith("05.03.2024", text);
    }
}
