/*
 * Checks how typed text becomes argument values, from whole lines run through Execute down to the
 * CommandLine splitter itself. TypedCommands keeps the last parsed value, so a test can compare it
 * or see from null that nothing ran. The rules covered are number formats independent of culture,
 * enum and bool words, defaults for omitted arguments, and quoting, where Quote and Split must
 * undo each other.
 */
using System.Globalization;
using Orvex.Engine.DevConsole;

namespace Orvex.Engine.Tests.Console;

public sealed class ConsoleParsingTests
{
    /// <summary>
    /// Inside quotes a backslash escapes a quote or another backslash; outside them it is an
    /// ordinary character, so C:\data\file can be typed as it is. An empty pair of quotes is a
    /// real, empty argument. Extra spaces around words are skipped.
    /// </summary>
    [Theory]
    [InlineData("Int -12", -12)]
    [InlineData("Int +7", 7)]
    [InlineData("Long 9000000000", 9000000000L)]
    [InlineData("Float 1.5", 1.5f)]
    [InlineData("Float -0.25e2", -25f)]
    [InlineData("Double 2.125", 2.125)]
    [InlineData("Bool true", true)]
    [InlineData("Bool FALSE", false)]
    [InlineData("Bool 1", true)]
    [InlineData("Bool 0", false)]
    [InlineData("Mode hard", GameMode.Hard)]
    [InlineData("Mode ENDLESS", GameMode.Endless)]
    [InlineData("Text hello", "hello")]
    [InlineData("Text \"two words\"", "two words")]
    [InlineData("Text \"\"", "")]
    [InlineData("Text \"say \\\"hi\\\" \\\\ bye\"", "say \"hi\" \\ bye")]
    [InlineData("Text C:\\data\\file", "C:\\data\\file")]
    [InlineData("  text   spaced  ", "spaced")]
    public void EachArgumentTypeIsParsedFromTheLine(string line, object expected)
    {
        var commands = new TypedCommands();
        var fixture = new ConsoleFixture(commands);

        ConsoleResult result = fixture.Console.Execute(line);

        Assert.Equal(ConsoleResultKind.Succeeded, result.Kind);
        Assert.Equal(expected, commands.Last);
    }

    [Theory]
    [InlineData("Float 1.5", 1.5f)]
    [InlineData("Double 1000.5", 1000.5)]
    public void NumbersReadThePointWhateverTheCulture(string line, object expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // German writes a decimal comma and uses the point to group digits, so parsing by the
        // current culture would not read "1.5" as one and a half.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var commands = new TypedCommands();
            new ConsoleFixture(commands).Console.Execute(line);

            Assert.Equal(expected, commands.Last);
        }
        finally
        {
            // Restored even if the assertion fails, so that other tests on this thread do not
            // inherit the culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// 99999999999 is refused because it exceeds the int maximum of 2147483647. "1,5" must not pass
    /// as a number with a group separator. Enum.TryParse would accept "1" and "Default,Hard", so
    /// the console has to be stricter and take single names. An unclosed quote belongs to the line,
    /// so its message names no argument.
    /// </summary>
    [Theory]
    [InlineData("Int abc", "Argument 'value' of 'Int': 'abc' is not an int")]
    [InlineData("Int 1.5", "Argument 'value' of 'Int': '1.5' is not an int")]
    [InlineData("Int 99999999999", "Argument 'value' of 'Int': '99999999999' is not an int")]
    [InlineData("Long 1e3", "Argument 'value' of 'Long': '1e3' is not a long")]
    [InlineData("Float 1,5", "Argument 'value' of 'Float': '1,5' is not a float")]
    [InlineData("Double x", "Argument 'value' of 'Double': 'x' is not a double")]
    [InlineData("Bool yes", "Argument 'value' of 'Bool': 'yes' is not a bool (true, false)")]
    [InlineData("Mode 1", "Argument 'value' of 'Mode': '1' is not a GameMode (Default, Hard, Endless)")]
    [InlineData("Mode Default,Hard", "Argument 'value' of 'Mode': 'Default,Hard' is not a GameMode (Default, Hard, Endless)")]
    [InlineData("Text \"open", "Command 'Text': a quote is not closed")]
    public void AWordOfTheWrongTypeIsRefusedWithItsArgumentNamed(string line, string message)
    {
        var commands = new TypedCommands();
        var fixture = new ConsoleFixture(commands);

        ConsoleResult result = fixture.Console.Execute(line);

        Assert.Equal(ConsoleResultKind.BadArguments, result.Kind);
        Assert.Equal(message, result.Message);
        Assert.Equal(new ConsoleLine(message, ConsoleLineKind.Error), fixture.LastLine);
        Assert.Null(commands.Last);
    }

    /// <summary>
    /// Arguments are filled by position, so giving the mode means giving spacing and kind too. In
    /// the last row "default" is the enum name in lower case, not a request for the default value,
    /// which would be Hard.
    /// </summary>
    [Theory]
    [InlineData("Spawn 3", "Spawn 3 1.5 crate Hard")]
    [InlineData("Spawn 3 2", "Spawn 3 2 crate Hard")]
    [InlineData("Spawn 3 2 \"big barrel\"", "Spawn 3 2 big barrel Hard")]
    [InlineData("Spawn 3 2 barrel default", "Spawn 3 2 barrel Default")]
    public void LeftOutOptionalArgumentsTakeTheirDefaults(string line, string call)
    {
        var commands = new ArenaCommands();
        new ConsoleFixture(commands).Console.Execute(line);

        Assert.Equal(new[] { call }, commands.Calls);
    }

    /// <summary>
    /// A start is the index in the raw text, counting an opening quote: in say "a b" the second
    /// word starts at 4. Quotes do not end a word, so name="a b"c is one word. Empty text, like a
    /// trailing space, counts as standing between words.
    /// </summary>
    [Theory]
    [InlineData("a b  c", new[] { "a", "b", "c" }, new[] { 0, 2, 5 }, false, false)]
    [InlineData("say \"a b\" ", new[] { "say", "a b" }, new[] { 0, 4 }, false, true)]
    [InlineData("name=\"a b\"c", new[] { "name=a bc" }, new[] { 0 }, false, false)]
    [InlineData("go \"half", new[] { "go", "half" }, new[] { 0, 3 }, true, false)]
    [InlineData("", new string[0], new int[0], false, true)]
    public void LinesSplitIntoWordsWithQuotes(string text, string[] words, int[] starts, bool unclosed, bool betweenWords)
    {
        CommandLine line = CommandLine.Split(text);

        Assert.Equal(words, line.Words);
        Assert.Equal(starts, line.WordStarts);
        Assert.Equal(unclosed, line.HasUnclosedQuote);
        Assert.Equal(betweenWords, line.EndsBetweenWords);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("two words")]
    [InlineData("")]
    [InlineData("with \"quotes\" and \\ slash")]
    [InlineData("back\\slash")]
    public void AQuotedWordSplitsBackIntoItself(string word)
    {
        // The empty word is the telling case: unless Quote writes a pair of quotes for it, Split
        // would find "cmd" alone.
        Assert.Equal(new[] { "cmd", word }, CommandLine.Split("cmd " + CommandLine.Quote(word)).Words);
    }
}
