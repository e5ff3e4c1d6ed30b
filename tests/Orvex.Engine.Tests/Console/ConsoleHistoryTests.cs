/*
 * Checks the two bounded stores behind the console: CommandHistory, which is browsed with Previous
 * and Next, and ConsoleScrollback, which holds printed lines. The first Previous keeps the
 * unfinished line as a draft, and Next hands it back after the newest entry. Adding an entry ends
 * the browsing, and both stores drop their oldest entries when full.
 */
using Orvex.Engine.DevConsole;

namespace Orvex.Engine.Tests.Console;

public sealed class ConsoleHistoryTests
{
    [Fact]
    public void UpAndDownBrowseEnteredLinesAndGiveTheDraftBack()
    {
        var console = new ConsoleFixture(new ArenaCommands()).Console;
        console.Execute("LoadLevel 0 1 Default");
        console.Execute("nosuch");
        // Blank lines are not stored, while the unknown command before this one is. The last line
        // equals the entry before it once its outer spaces are trimmed, so it adds nothing, and
        // five calls leave three entries.
        console.Execute("   ");
        console.Execute("ForceSuccess");
        console.Execute(" ForceSuccess  ");
        CommandHistory history = console.History;

        Assert.Equal(new[] { "LoadLevel 0 1 Default", "nosuch", "ForceSuccess" }, Enumerable.Range(0, history.Count).Select(i => history[i]));
        // "Load" is kept as the draft here. Later arguments are the entries being shown and do not
        // replace it. Both ends hold: the oldest entry repeats on Previous, and the draft repeats
        // on Next.
        Assert.Equal("ForceSuccess", history.Previous("Load"));
        Assert.Equal("nosuch", history.Previous("ForceSuccess"));
        Assert.Equal("LoadLevel 0 1 Default", history.Previous("nosuch"));
        Assert.Equal("LoadLevel 0 1 Default", history.Previous("LoadLevel 0 1 Default"));
        Assert.Equal("nosuch", history.Next("LoadLevel 0 1 Default"));
        Assert.Equal("ForceSuccess", history.Next("nosuch"));
        Assert.Equal("Load", history.Next("ForceSuccess"));
        Assert.Equal("Load", history.Next("Load"));
    }

    [Fact]
    public void EnteringALineEndsTheBrowsing()
    {
        var history = new CommandHistory(10);
        history.Add("a");
        history.Add("b");
        history.Previous("");
        history.Previous("b");

        // Browsing stood at "a". Had Add not reset the position, the next Previous could not
        // return the newest entry, "c".
        history.Add("c");

        Assert.Equal("c", history.Previous(""));
        Assert.Equal("", history.Next("c"));
    }

    [Fact]
    public void HistoryAndOutputKeepOnlyTheNewestUpToTheirCapacity()
    {
        var history = new CommandHistory(2);
        var output = new ConsoleScrollback(3);
        foreach (string line in new[] { "one", "two", "three" })
        {
            history.Add(line);
        }

        output.Add("a", ConsoleLineKind.Output);
        // Both line endings split the text into three entries of the same kind. With "a" that
        // makes four for a capacity of three, so "a" is dropped.
        output.Add("b\nc\r\nd", ConsoleLineKind.Error);

        Assert.Equal(new[] { "two", "three" }, new[] { history[0], history[1] });
        Assert.Equal(
            new[] { new ConsoleLine("b", ConsoleLineKind.Error), new ConsoleLine("c", ConsoleLineKind.Error), new ConsoleLine("d", ConsoleLineKind.Error) },
            new[] { output[0], output[1], output[2] });
        // Version matches the four lines added, not the three still held, so it shows a change
        // even when the count stays the same.
        Assert.Equal(4, output.Version);
    }

    [Fact]
    public void HistoryWithoutEntriesLeavesTheLineAsItIs()
    {
        var history = new CommandHistory(5);

        Assert.Equal("typed", history.Previous("typed"));
        Assert.Equal("typed", history.Next("typed"));
    }
}
