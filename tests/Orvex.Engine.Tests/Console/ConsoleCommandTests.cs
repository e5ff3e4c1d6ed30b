/*
 * Runs the developer console through its public calls and checks what each line does. A test
 * registers command objects through ConsoleFixture, sends text to Execute, then compares up to
 * four traces: the returned ConsoleResult, the printed output, the in-memory log and the Calls
 * list of the target, which shows what really ran. Registration is tested too: replacing, removing
 * and refusing command objects. The private classes at the end are malformed command objects,
 * created by type in the refusal test.
 */
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Console;

public sealed class ConsoleCommandTests
{
    /// <summary>
    /// Command names and enum words match whatever their case. The recorded call formats the parsed
    /// value, so "loadlevel 1 2 hard" comes back as "LoadLevel 1 2 Hard". ShowConfigEditor records
    /// "Show" because its attribute names the command while the method is called Show.
    /// </summary>
    [Theory]
    [InlineData("LoadLevel 0 3 Default", "LoadLevel 0 3 Default")]
    [InlineData("loadlevel 1 2 hard", "LoadLevel 1 2 Hard")]
    [InlineData("ShowConfigEditor", "Show")]
    [InlineData("showconfigeditor", "Show")]
    [InlineData("ForceSuccess", "ForceSuccess")]
    public void CommandsAreNamedAfterTheirMethodUnlessGivenAName(string line, string call)
    {
        var commands = new ArenaCommands();
        new ConsoleFixture(commands).Console.Execute(line);

        Assert.Equal(new[] { call }, commands.Calls);
    }

    [Fact]
    public void OnlyMarkedMethodsAreCommandsAndAnOverrideRunsInPlaceOfItsBase()
    {
        // The override carries no attribute of its own, so the console has to find the mark on the
        // base method and still call the derived body.
        var commands = new DerivedArenaCommands();
        var fixture = new ConsoleFixture(commands);

        fixture.Console.Execute("ForceSuccess");

        Assert.Equal(new[] { "DerivedForceSuccess" }, commands.Calls);
        // The order ignores case: an ordinal sort would put the lower-case help last. The list
        // also holds the private method Explode, inherited from the base class, and help, which
        // the console adds itself.
        Assert.Equal(
            new[] { "CountCalls", "Explode", "ForceSuccess", "help", "LoadArena", "LoadLevel", "ShowConfigEditor", "Spawn" },
            fixture.Console.Commands.Select(command => command.Name));
        Assert.Equal(ConsoleResultKind.UnknownCommand, fixture.Console.Execute("NotACommand").Kind);
        // A name given in the attribute replaces the method name, so Show cannot be typed.
        Assert.Equal(ConsoleResultKind.UnknownCommand, fixture.Console.Execute("Show").Kind);
    }

    /// <summary>
    /// Messages are compared word for word, so a change of wording in the console has to be made
    /// here too. Parameters print as name:type, optional ones in brackets with their default, and
    /// enum names follow their declaration order.
    /// </summary>
    [Theory]
    [InlineData("Teleport 1 2", ConsoleResultKind.UnknownCommand, "Unknown command 'Teleport'")]
    [InlineData("LoadLevel 0 3", ConsoleResultKind.BadArguments, "Command 'LoadLevel' takes 3 arguments (zone:int level:int mode:GameMode), got 2")]
    [InlineData("LoadLevel 0 3 Default 9", ConsoleResultKind.BadArguments, "Command 'LoadLevel' takes 3 arguments (zone:int level:int mode:GameMode), got 4")]
    [InlineData("LoadLevel abc 3 Default", ConsoleResultKind.BadArguments, "Argument 'zone' of 'LoadLevel': 'abc' is not an int")]
    [InlineData("LoadLevel 0 3 Nightmare", ConsoleResultKind.BadArguments, "Argument 'mode' of 'LoadLevel': 'Nightmare' is not a GameMode (Default, Hard, Endless)")]
    [InlineData("LoadArena", ConsoleResultKind.BadArguments, "Command 'LoadArena' takes 1 argument (arenaName:string), got 0")]
    [InlineData("ForceSuccess now", ConsoleResultKind.BadArguments, "Command 'ForceSuccess' takes no arguments, got 1")]
    [InlineData("Spawn", ConsoleResultKind.BadArguments, "Command 'Spawn' takes 1 to 4 arguments (count:int [spacing:float=1.5] [kind:string=crate] [mode:GameMode=Hard]), got 0")]
    public void ABadLineIsRefusedWithAClearMessageAndRunsNothing(string line, ConsoleResultKind kind, string message)
    {
        var commands = new ArenaCommands();
        var fixture = new ConsoleFixture(commands);

        ConsoleResult result = fixture.Console.Execute(line);

        Assert.Equal(kind, result.Kind);
        Assert.Equal(message, result.Message);
        Assert.Empty(commands.Calls);
        // The typed line is echoed before it is judged, so even a refused line is Output[0] and
        // its error comes after it.
        Assert.Equal(new ConsoleLine("> " + line, ConsoleLineKind.Input), fixture.Console.Output[0]);
        Assert.Equal(new ConsoleLine(message, ConsoleLineKind.Error), fixture.LastLine);
        Assert.True(fixture.Log.Contains(message));
    }

    /// <summary>
    /// Zone and level of the second line are valid and the mode alone is wrong. The unchanged Calls
    /// list shows that the method is not entered until the whole line has been parsed.
    /// </summary>
    [Fact]
    public void ALineRefusedAtItsLastArgumentRunsNoneOfIt()
    {
        var commands = new ArenaCommands();
        var fixture = new ConsoleFixture(commands);
        fixture.Console.Execute("LoadLevel 0 3 Default");

        fixture.Console.Execute("LoadLevel 1 4 Nightmare");

        Assert.Equal(new[] { "LoadLevel 0 3 Default" }, commands.Calls);
    }

    [Fact]
    public void AnExceptionInACommandIsPrintedWithItsMessageAndLoggedWithItsStack()
    {
        var commands = new ArenaCommands();
        var fixture = new ConsoleFixture(commands);

        ConsoleResult result = fixture.Console.Execute("Explode");

        Assert.Equal(ConsoleResultKind.Failed, result.Kind);
        Assert.Equal(new ConsoleLine("Command 'Explode' failed: no explosive in the arena", ConsoleLineKind.Error), fixture.LastLine);
        // Single also fails on a second error entry, so the exception must be logged exactly once.
        LogEntry logged = fixture.Log.Entries.Single(entry => entry.Level == LogLevel.Error);
        Assert.Contains("System.InvalidOperationException: no explosive in the arena", logged.Line);
        Assert.Contains(nameof(ArenaCommands), logged.Line); // the stack names the throwing method's class
        // A failing command must leave the console able to run the next one.
        Assert.True(fixture.Console.Execute("ForceSuccess").Succeeded);
    }

    [Fact]
    public void ATaskFailingAtOnceIsAFailureAndOneFailingLaterIsLogged()
    {
        var commands = new TaskCommands();
        var fixture = new ConsoleFixture(commands);

        // FailAtOnce returns a task that has already faulted, so Execute can report the failure
        // itself. FailLater is still pending when Execute returns, which counts as success; its
        // exception can then reach the log alone.
        ConsoleResult atOnce = fixture.Console.Execute("FailAtOnce");
        ConsoleResult later = fixture.Console.Execute("FailLater");
        // The log is checked below without any wait, so the console must have written the entry by
        // the time SetException has returned and the result checks are done.
        commands.Pending.SetException(new InvalidOperationException("the load broke"));

        Assert.Equal(ConsoleResultKind.Failed, atOnce.Kind);
        Assert.Equal("Command 'FailAtOnce' failed: no scene named nosuch", atOnce.Message);
        Assert.Equal(ConsoleResultKind.Succeeded, later.Kind);
        Assert.True(fixture.Log.Contains("System.InvalidOperationException: the load broke"));
    }

    [Fact]
    public void AReturnedValueIsPrinted()
    {
        var fixture = new ConsoleFixture(new ArenaCommands());
        fixture.Console.Execute("ForceSuccess");

        ConsoleResult result = fixture.Console.Execute("CountCalls");

        // CountCalls does not record itself, so the one ForceSuccess before it gives 1. The value
        // is both returned in the result and printed as text.
        Assert.Equal(1, result.Value);
        Assert.Equal(new ConsoleLine("1", ConsoleLineKind.Output), fixture.LastLine);
    }

    [Fact]
    public void HelpListsEveryCommandWithItsParameters()
    {
        var fixture = new ConsoleFixture(new ArenaCommands());

        fixture.Console.Execute("help");

        // Copies the text of each line by index and leaves out the line kinds, so this test checks
        // wording and order alone.
        string[] printed = Enumerable.Range(0, fixture.Console.Output.Count).Select(i => fixture.Console.Output[i].Text).ToArray();
        Assert.Equal(
            new[]
            {
                "> help",
                "Commands:",
                "  CountCalls",
                "  Explode",
                "  ForceSuccess",
                "  help",
                "  LoadArena arenaName:string",
                "  LoadLevel zone:int level:int mode:GameMode",
                "  ShowConfigEditor",
                "  Spawn count:int [spacing:float=1.5] [kind:string=crate] [mode:GameMode=Hard]",
            },
            printed);
    }

    [Fact]
    public void UnregisteringRemovesOnlyThatObjectsCommands()
    {
        var arena = new ArenaCommands();
        var other = new OtherLoadLevel();
        // Order matters: OtherLoadLevel is registered last and its "loadlevel" takes the name from
        // LoadLevel of ArenaCommands, with a log entry saying so.
        var fixture = new ConsoleFixture(arena, other);

        Assert.True(fixture.Log.Contains("Console command 'loadlevel' of ArenaCommands replaced by the one of OtherLoadLevel."));
        // The first call removes the commands the arena still holds and returns true. The second
        // finds nothing left of it and returns false.
        Assert.True(fixture.Console.Unregister(arena));
        Assert.False(fixture.Console.Unregister(arena));

        // Without arguments this line fits the parameterless Load but not the arena's
        // three-argument method. Its success shows that removing the arena left the name with its
        // new owner.
        Assert.True(fixture.Console.Execute("LoadLevel").Succeeded);
        Assert.Equal(1, other.Count);
        Assert.Equal(ConsoleResultKind.UnknownCommand, fixture.Console.Execute("ForceSuccess").Kind);
        Assert.Empty(arena.Calls);
    }

    [Fact]
    public void RegisteringTheSameObjectTwiceKeepsOneSetOfCommandsQuietly()
    {
        var arena = new ArenaCommands();
        // Both targets are the same instance. Registering it again must not be reported as a
        // replacement, unlike two different objects sharing a name.
        var fixture = new ConsoleFixture(arena, arena);

        fixture.Console.Execute("ForceSuccess");

        Assert.Equal(new[] { "ForceSuccess" }, arena.Calls);
        Assert.DoesNotContain(fixture.Log.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData(typeof(UnsupportedArgument), "argument 'position' is a Vector3")]
    [InlineData(typeof(MissingCompletion), "completes from 'Nothing'")]
    [InlineData(typeof(TwoOfOneName), "are both the console command")]
    [InlineData(typeof(NameWithSpace), "'two words' cannot be typed")]
    public void ACommandTheConsoleCannotServeIsRefusedAtRegistration(Type type, string message)
    {
        var fixture = new ConsoleFixture();

        // Each type breaks one registration rule, and Register has to throw at once rather than
        // leave the failure for the first Execute.
        var error = Assert.Throws<ArgumentException>(() => fixture.Console.Register(Activator.CreateInstance(type)!));

        Assert.Contains(message, error.Message);
        Assert.Single(fixture.Console.Commands); // help only: nothing of the object was registered
    }

    [Fact]
    public void EachWorldHasItsOwnConsole()
    {
        World world = TestWorlds.Create(out _);

        // Of must return one lasting console per world; a new one on each call would lose
        // registered commands, output and history.
        Assert.Same(DeveloperConsole.Of(world), DeveloperConsole.Of(world));
        Assert.NotSame(DeveloperConsole.Of(world), DeveloperConsole.Of(TestWorlds.Create(out _)));
    }

    [Fact]
    public void OpeningTheConsoleTakesTheKeyboard()
    {
        var console = new ConsoleFixture().Console;
        Assert.False(console.WantsKeyboard);

        // Toggle opens a closed console, and the keyboard claim has to follow the open state both
        // ways.
        console.Toggle();
        Assert.True(console.IsOpen && console.WantsKeyboard);

        console.Close();
        Assert.False(console.IsOpen || console.WantsKeyboard);
    }

    /// <summary>
    /// Ok is a valid command beside the bad one. With it the count check shows that registration is
    /// all or nothing, since Ok must not stay behind when Teleport is refused.
    /// </summary>
    private sealed class UnsupportedArgument
    {
        [ConsoleCommand] public void Ok() { }
        [ConsoleCommand] public void Teleport(System.Numerics.Vector3 position) { }
    }

    /// <summary>
    /// The class has no member called Nothing, so the completion method cannot be resolved.
    /// </summary>
    private sealed class MissingCompletion
    {
        [ConsoleCommand] public void Pick([ConsoleArgument(CompletionMethod = "Nothing")] string name) { }
    }

    /// <summary>
    /// The names Go and go differ in case alone and therefore clash. Within one object this is an
    /// error, while between two objects the later one wins.
    /// </summary>
    private sealed class TwoOfOneName
    {
        [ConsoleCommand] public void Go() { }
        [ConsoleCommand("go")] public void GoToo() { }
    }

    /// <summary>
    /// Lines split at spaces, so typed plainly this name would read as a command "two" with the
    /// argument "words".
    /// </summary>
    private sealed class NameWithSpace
    {
        [ConsoleCommand("two words")] public void Go() { }
    }
}
