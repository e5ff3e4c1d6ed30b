/*
 * Checks which language the localization service reports, given a stored number, a default, a
 * supported list and the device's language and culture. Each table row becomes one run with its
 * own fixture, and the result is confirmed through both the property and a looked-up text. A last
 * test pins that an unsupported stored choice is ignored on reading but not erased.
 */
using System.Globalization;
using Orvex.Common;
using static Orvex.Common.LocalizationService;

namespace Orvex.Game.Tests.GuiServices;

public sealed class CurrentLanguageTests
{
    /// <summary>
    /// Marks a row where the key is never written, which differs from a stored Language.None.
    /// </summary>
    private const int NothingStored = -1;

    /// <summary>
    /// A stored language wins if it is supported; otherwise a supported default other than None is
    /// used, and only then the device. So a stored None with default en_US gives en_US when that is
    /// supported, but en_UK on a British device when it is not. A device language outside the list
    /// ends in None: fr-CA maps to FRC, which a list with only FR does not cover.
    /// </summary>
    public static TheoryData<int, Language, Language[], SystemLanguage, string, Language> Cases => new()
    {
        // stored, default, supported, device language, device culture, language in use
        { NothingStored, Language.DE, new[] { Language.DE, Language.FR }, SystemLanguage.French, "fr-FR", Language.DE },
        { (int)Language.FR, Language.DE, new[] { Language.DE, Language.FR }, SystemLanguage.English, "en-US", Language.FR },
        { (int)Language.AR, Language.en_US, new[] { Language.en_US, Language.DE }, SystemLanguage.Arabic, "ar", Language.en_US },
        { NothingStored, Language.None, new[] { Language.None, Language.FRC }, SystemLanguage.French, "fr-CA", Language.FRC },
        { NothingStored, Language.None, new[] { Language.None, Language.FR }, SystemLanguage.French, "fr-CA", Language.None },
        { (int)Language.None, Language.en_US, new[] { Language.None, Language.en_UK }, SystemLanguage.English, "en-GB", Language.en_UK },
        { (int)Language.None, Language.en_US, new[] { Language.en_US, Language.en_UK }, SystemLanguage.English, "en-GB", Language.en_US },
        { (int)Language.None, Language.PL, new[] { Language.None, Language.PL }, SystemLanguage.Unknown, "sv-SE", Language.PL },
        { 99, Language.IT, new[] { Language.IT }, SystemLanguage.Italian, "it", Language.IT },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLanguageInUseFollowsTheStoredChoiceThenTheDevice(
        int stored, Language defaultLanguage, Language[] supported, SystemLanguage device, string culture, Language expected)
    {
        using var fixture = new LocalizationFixture(defaultLanguage, supported);
        fixture.Locale.Language = device;
        fixture.Locale.Culture = new CultureInfo(culture);
        if (stored != NothingStored)
            fixture.Storage.SetInt(saveKey, stored);

        Assert.Equal(expected, fixture.Service.CurrentLanguage);
        // With None there is no column to read, so even a known code gives an empty text.
        Assert.Equal(expected == Language.None ? "" : "hello-" + expected, fixture.Service.GetLocalizedText("hello"));
    }

    [Fact]
    public void StoredArabicThatIsNotSupportedReadsAsTheDefaultAndIsNotRightToLeft()
    {
        // The second en_US belongs to the supported list; the first is the default.
        using var fixture = new LocalizationFixture(Language.en_US, Language.en_US, Language.DE);
        fixture.Storage.SetInt(saveKey, (int)Language.AR);

        Assert.False(fixture.Service.IsRtl());
        Assert.Equal(Language.en_US, fixture.Service.ManualLanguage);
        Assert.Equal((int)Language.AR, fixture.Storage.GetInt(saveKey)); // any value stays stored
    }
}
