/*
 * Supplies the console tests with a ready console and with objects whose commands leave a trace.
 * ConsoleFixture connects a DeveloperConsole to an in-memory log and registers the given targets
 * in order. The command methods then store their argument, add to a list or raise a counter, which
 * a test reads after Execute to see what ran and with which values.
 */
using Orvex.Engine.DevConsole;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Console;

/// <summary>
/// The declaration order shows up in error messages and in completion candidates, so reordering or
/// adding a value breaks the expected texts.
/// </summary>
public enum GameMode
{
    Default,
    Hard,
    Endless,
}

/// <summary>A console logging to memory, with the sink to read back.</summary>
internal sealed class ConsoleFixture
{
    public ConsoleFixture(params object[] targets)
    {
        // Log is set by its property initializer, which runs before the constructor body, so the
        // sink already exists here.
        Console = new DeveloperConsole(new EngineLog(new ILogSink[] { Log }));
        // Order counts, because a later target takes over a command name an earlier one holds.
        foreach (object target in targets)
        {
            Console.Register(target);
        }
    }

    public MemoryLogSink Log { get; } = new();

    public DeveloperConsole Console { get; }

    /// <summary>
    /// Needs at least one printed line; with empty output the index would be -1.
    /// </summary>
    public ConsoleLine LastLine => Console.Output[Console.Output.Count - 1];
}

/// <summary>One command per argument type; each keeps the value it was given.</summary>
internal sealed class TypedCommands
{
    /// <summary>
    /// Stays null until a command runs, which is how tests see that a refused line called nothing.
    /// </summary>
    public object? Last { get; private set; }

    [ConsoleCommand] public void Int(int value) => Last = value;
    [ConsoleCommand] public void Long(long value) => Last = value;
    [ConsoleCommand] public void Float(float value) => Last = value;
    [ConsoleCommand] public void Double(double value) => Last = value;
    [ConsoleCommand] public void Bool(bool value) => Last = value;
    [ConsoleCommand] public void Mode(GameMode value) => Last = value;
    [ConsoleCommand] public void Text(string value) => Last = value;
}

/// <summary>Commands shaped like the game's arena commands, keeping what they did.</summary>
internal class ArenaCommands
{
    /// <summary>
    /// Holds one text per executed command, in order, built from the parsed values.
    /// </summary>
    public List<string> Calls { get; } = new();

    [ConsoleCommand]
    public void LoadLevel(int zone, int level, GameMode mode) => Calls.Add($"LoadLevel {zone} {level} {mode}");

    [ConsoleCommand]
    public void LoadArena([ConsoleArgument(CompletionMethod = nameof(ArenaNames))] string arenaName) => Calls.Add($"LoadArena {arenaName}");

    [ConsoleCommand("ShowConfigEditor")]
    public void Show() => Calls.Add("Show");

    /// <summary>
    /// One required argument and three optional ones of different types. The invariant culture
    /// keeps "1.5" in the recorded text on machines that write a decimal comma.
    /// </summary>
    [ConsoleCommand]
    public void Spawn(int count, float spacing = 1.5f, string kind = "crate", GameMode mode = GameMode.Hard) =>
        Calls.Add($"Spawn {count} {spacing.ToString(System.Globalization.CultureInfo.InvariantCulture)} {kind} {mode}");

    [ConsoleCommand]
    public virtual void ForceSuccess() => Calls.Add("ForceSuccess");

    /// <summary>
    /// Private on purpose of the tests' command list: the attribute makes a command, not the
    /// visibility.
    /// </summary>
    [ConsoleCommand]
    private void Explode() => throw new InvalidOperationException("no explosive in the arena");

    [ConsoleCommand]
    public int CountCalls() => Calls.Count;

    /// <summary>
    /// Public but unmarked, so it must stay unknown to the console.
    /// </summary>
    public void NotACommand() => Calls.Add("NotACommand");

    private IEnumerable<string> ArenaNames() => new[] { "Arena01", "Arena02", "Arena10", "Title Screen" };
}

internal sealed class DerivedArenaCommands : ArenaCommands
{
    public override void ForceSuccess() => Calls.Add("DerivedForceSuccess");
}

/// <summary>A second object with a command named like one of <see cref="ArenaCommands"/>.</summary>
internal sealed class OtherLoadLevel
{
    public int Count { get; private set; }

    /// <summary>
    /// Matches LoadLevel of ArenaCommands when case is ignored, so registering both objects makes
    /// them compete for one name.
    /// </summary>
    [ConsoleCommand("loadlevel")]
    public void Load() => Count++;
}

internal sealed class TaskCommands
{
    /// <summary>
    /// The test completes this by hand after FailLater has returned, which fixes the order of
    /// events without timers.
    /// </summary>
    public TaskCompletionSource Pending { get; } = new();

    [ConsoleCommand]
    public Task FailAtOnce() => Task.FromException(new InvalidOperationException("no scene named nosuch"));

    [ConsoleCommand]
    public Task FailLater() => Pending.Task;
}
