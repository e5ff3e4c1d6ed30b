/*
 * Checks how SystemFontLocator.ParseLanguageMatch reads a font match given as text: path, face
 * index and languages separated by '|', one per line. It returns a location only when the match is
 * usable for the language, otherwise null.
 */
using Orvex.Engine.Raylib.Text;

namespace Orvex.EndToEnd.Tests.Backend.Text;

public class SystemFontLocatorTests
{
    [Theory]
    [InlineData("/fonts/wqy-microhei.ttc\n0\naa|en|ja|ko|zh-cn|zh-tw", "ja", "/fonts/wqy-microhei.ttc", 0)]
    [InlineData("/fonts/NotoSansCJK-Regular.ttc\n2\nen|ko|zh-cn", "ko", "/fonts/NotoSansCJK-Regular.ttc", 2)]
    [InlineData("/fonts/DroidSansFallbackFull.ttf\n0\nja|ko|zh-cn\n", "zh-cn", "/fonts/DroidSansFallbackFull.ttf", 0)]
    public void TheMatchIsTakenWhenItCoversTheLanguage(string output, string language, string path, int face)
    {
        Assert.Equal(new FontFileLocation(path, face), SystemFontLocator.ParseLanguageMatch(output, language));
    }

    /// <summary>
    /// Languages are compared as whole entries, so "zh-cnx" does not cover "zh-cn". The other cases
    /// fail on the language, the file type, an index that is no number, and empty output.
    /// </summary>
    [Theory]
    [InlineData("/fonts/DejaVuSans.ttf\n0\naa|ar|en|ru", "ja")] // fontconfig's best is a font of another script
    [InlineData("/fonts/DejaVuSans.ttf\n0\naa|ar|zh-cnx", "zh-cn")]
    [InlineData("/fonts/Bitmap.pcf.gz\n0\nja", "ja")]
    [InlineData("/fonts/wqy-microhei.ttc\nzero\nja", "ja")]
    [InlineData("", "ja")]
    public void OtherMatchesAreNotTaken(string output, string language)
    {
        Assert.Null(SystemFontLocator.ParseLanguageMatch(output, language));
    }
}
