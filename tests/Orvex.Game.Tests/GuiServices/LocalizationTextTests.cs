/*
 * Checks text reversal by whole visible characters and the contents of the shipped localization
 * table. The first tests use the string extensions alone, the later ones load the real content
 * files or parse a small one. A new shipped code therefore needs a unique name and a text in every
 * supported language before these tests pass.
 */
using Orvex.Common;

namespace Orvex.Game.Tests.GuiServices;

public sealed class LocalizationTextTests
{
    /// <summary>
    /// Reversing char by char would put the accent on the wrong letter and swap the halves of the
    /// emoji into invalid text. Null gives an empty string, which works because the extension
    /// method receives it as an ordinary argument.
    /// </summary>
    [Theory]
    [InlineData("12:30", "03:21")]
    [InlineData("e\u0301a", "ae\u0301")] // a letter keeps its combining accent
    [InlineData("a\U0001F600b", "b\U0001F600a")] // a surrogate pair stays whole
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ReversesByTextElements(string? text, string expected) =>
        Assert.Equal(expected, text!.ReverseGraphemeClusters());

    [Fact]
    public void TextElementsComeLazilyInOrderAndCannotBeReset()
    {
        using IEnumerator<string> elements = "e\u0301\U0001F600x".GraphemeClusters().GetEnumerator();

        var read = new List<string>();
        while (elements.MoveNext())
            read.Add(elements.Current);

        // Five chars come out as three elements: the letter with its accent, the surrogate pair
        // and the x.
        Assert.Equal(new[] { "e\u0301", "\U0001F600", "x" }, read);
        Assert.Throws<NotSupportedException>(() => elements.Reset());
    }

    [Fact]
    public void TheShippedTableHasEveryCodeOnceWithATextInEveryLanguage()
    {
        LocalizationInstaller installer = GameConfigurationAssets.Create(GameConfigurationAssets.DefaultContentRoot)
            .Load<LocalizationInstaller>(LocalizationContent.InstallerAsset);

        Assert.Equal(LocalizationService.Language.en_US, installer.defaultLanguage);
        // Compares the order as well as the members, so the shipped list must follow the enum.
        Assert.Equal(LocalizationFixture.AllLanguages(), installer.supportedLanguages);
        List<LocalizationElement> elements = installer.localizationStorage.localizations;
        // Equal counts mean that no code occurs twice.
        Assert.Equal(elements.Count, elements.Select(e => e.code).Distinct().Count());
        foreach (LocalizationElement element in elements)
        {
            foreach (LocalizationService.Language language in installer.supportedLanguages)
                Assert.False(string.IsNullOrWhiteSpace(element.Localize(language)), $"{element.code} has no {language} text");
        }
    }

    [Theory]
    [InlineData(CommonLocalizationKeys.confirmExitHeader, "QUIT?")]
    [InlineData(CommonLocalizationKeys.confirmExitContent, "DO YOU WANT TO QUIT GAME?")]
    [InlineData(CommonLocalizationKeys.no, "NO")]
    [InlineData(CommonLocalizationKeys.yes, "YES")]
    [InlineData(CommonLocalizationKeys.attentionHdr, "ATTENTION")]
    public void TheShippedEnglishTextsOfTheDialogs(string code, string english)
    {
        LocalizationStorage table = LocalizationFixture.ShippedTable();

        // Single throws when the code is missing or doubled, so the test covers that as well as
        // the wording.
        Assert.Equal(english, table.localizations.Single(e => e.code == code).textEN_US);
    }

    [Fact]
    public void TextsLeftOutOfATableFileReadAsEmpty()
    {
        LocalizationStorage table = LocalizationContent.ParseStorage("""{ "localizations": [ { "code": "a", "textDE": "Hallo" } ] }""");

        LocalizationElement element = Assert.Single(table.localizations);
        Assert.Equal("Hallo", element.Localize(LocalizationService.Language.DE));
        // A text absent from the file reads as an empty string and not as null.
        Assert.Equal("", element.textTR);
    }
}
