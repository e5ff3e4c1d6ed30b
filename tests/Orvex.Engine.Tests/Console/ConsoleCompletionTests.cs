/*
 * Checks how the console completes the last word of a line. Complete takes the line and returns
 * its candidates together with the line extended as far as they agree: command names for the first
 * word, enum names or the results of a completion method for arguments. The remaining tests show
 * that completing has no side effects on commands, output or history, and that a throwing
 * completion method is logged instead of reaching the caller.
 */
using Orvex.Engine.DevConsole;

namespace Orvex.Engine.Tests.Console;

public sealed class ConsoleCompletionTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so Calls starts empty
    /// every time.
    /// </summary>
    private readonly ArenaCommands commands = new();

    /// <summary>
    /// Several candidates extend the word to their common start and take over their casing:
    /// "arena0" becomes "Arena0". A single candidate is finished with a space, and quoted if it
    /// contains one, as with Title Screen. A trailing space starts a new, empty word, which offers
    /// all values of that argument.
    /// </summary>
    [Theory]
    [InlineData("Lo", "Load", new[] { "LoadArena", "LoadLevel" })]
    [InlineData("loadl", "LoadLevel ", new[] { "LoadLevel" })]
    [InlineData("", "", new[] { "CountCalls", "Explode", "ForceSuccess", "help", "LoadArena", "LoadLevel", "ShowConfigEditor", "Spawn" })]
    [InlineData("Zz", "Zz", new string[0])]
    [InlineData("LoadArena ", "LoadArena ", new[] { "Arena01", "Arena02", "Arena10", "Title Screen" })]
    [InlineData("LoadArena arena0", "LoadArena Arena0", new[] { "Arena01", "Arena02" })]
    [InlineData("LoadArena Arena1", "LoadArena Arena10 ", new[] { "Arena10" })]
    [InlineData("LoadArena ti", "LoadArena \"Title Screen\" ", new[] { "Title Screen" })]
    [InlineData("LoadArena \"Title S", "LoadArena \"Title Screen\" ", new[] { "Title Screen" })]
    [InlineData("LoadLevel 0 3 h", "LoadLevel 0 3 Hard ", new[] { "Hard" })]
    [InlineData("LoadLevel 0 3 ", "LoadLevel 0 3 ", new[] { "Default", "Hard", "Endless" })]
    [InlineData("LoadLevel 0", "LoadLevel 0", new string[0])]
    [InlineData("LoadLevel 0 3 Hard ", "LoadLevel 0 3 Hard ", new string[0])]
    [InlineData("Teleport a", "Teleport a", new string[0])]
    public void TheWordBeingTypedIsCompletedFromItsCandidates(string line, string completed, string[] candidates)
    {
        ConsoleCompletion completion = new ConsoleFixture(commands).Console.Complete(line);

        Assert.Equal(candidates, completion.Candidates);
        Assert.Equal(completed, completion.Line);
    }

    [Fact]
    public void CompletingRunsNoCommand()
    {
        var fixture = new ConsoleFixture(commands);

        fixture.Console.Complete("LoadArena A");

        Assert.Empty(commands.Calls);
        Assert.Equal(0, fixture.Console.Output.Count);
        Assert.Equal(0, fixture.Console.History.Count);
    }

    [Fact]
    public void AFailingCompletionMethodOffersNothingAndIsLogged()
    {
        var fixture = new ConsoleFixture(new BrokenCompletion());

        // The space after Pick moves completion on to the name argument, which makes the console
        // call Names.
        ConsoleCompletion completion = fixture.Console.Complete("Pick ");

        Assert.Empty(completion.Candidates);
        Assert.True(fixture.Log.Contains("Completion of 'name' of console command 'Pick'"));
    }

    private sealed class BrokenCompletion
    {
        [ConsoleCommand] public void Pick([ConsoleArgument(CompletionMethod = nameof(Names))] string name) { }

        /// <summary>
        /// This is no iterator, so it throws when called and not when its result is enumerated.
        /// </summary>
        private IEnumerable<string> Names() => throw new InvalidOperationException("no groups loaded");
    }
}
