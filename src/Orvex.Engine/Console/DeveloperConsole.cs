using System.Text;
using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.DevConsole;

/// <summary>
/// The in-game developer console of a world: objects register their <see cref="ConsoleCommandAttribute"/> methods,
/// and a typed line runs one of them with its arguments parsed from the line by the parameter types.
/// A line that names no command or whose arguments do not fit is refused with a message and runs nothing; an
/// exception thrown by a command is caught, printed with its message and logged with its stack.
/// Output goes to a bounded <see cref="Output"/>, entered lines to the <see cref="History"/>.
/// A backend shows it in a window; while it is open (<see cref="WantsKeyboard"/>, <see cref="WantsPointer"/>), typed
/// keys and clicks belong to the console and the game's input and UI do not act on them. Used from the main thread.
/// </summary>
public sealed class DeveloperConsole
{
    public const int DefaultOutputCapacity = 500;
    public const int DefaultHistoryCapacity = 100;
    public const string HelpCommand = "help";

    private readonly CommandRegistry commands = new();
    private readonly EngineLog log;

    public DeveloperConsole(EngineLog log, int outputCapacity = DefaultOutputCapacity, int historyCapacity = DefaultHistoryCapacity)
    {
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        Output = new ConsoleScrollback(outputCapacity);
        History = new CommandHistory(historyCapacity);
        Register(this);
    }

    /// <summary>The world's console, made on first use and kept in its services.</summary>
    public static DeveloperConsole Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out DeveloperConsole? console))
        {
            console = new DeveloperConsole(world.Log);
            world.Services.Set(console);
        }

        return console;
    }

    public ConsoleScrollback Output { get; }

    public CommandHistory History { get; }

    /// <summary>The registered commands in name order.</summary>
    public IReadOnlyList<ConsoleCommand> Commands => commands.Sorted();

    /// <summary>True while the console window is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while the console takes the keyboard: the game's input reads no keys then.</summary>
    public bool WantsKeyboard => IsOpen;

    /// <summary>
    /// True while the console takes the pointer: the game's UI and mouse actions get no press then, so a click on
    /// the console never also presses what lies under it.
    /// </summary>
    public bool WantsPointer => IsOpen;

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    public void Toggle() => IsOpen = !IsOpen;

    /// <summary>
    /// Registers the command methods of <paramref name="target"/> (see <see cref="ConsoleCommandAttribute"/>).
    /// Registering an object again changes nothing; a command of the same name from another object is replaced,
    /// with a warning. A method the console cannot serve throws <see cref="ArgumentException"/> and none of the
    /// object's commands are registered.
    /// </summary>
    public void Register(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (ConsoleCommand command in ConsoleCommandScanner.Scan(target))
        {
            if (commands.Add(command) is { } replaced)
            {
                log.Warning("Console command '{0}' of {1} replaced by the one of {2}.", command.Name, replaced.Target.GetType().Name, target.GetType().Name);
            }
        }
    }

    /// <summary>Removes the commands of <paramref name="target"/>; a command of that name registered by another object stays.</summary>
    public bool Unregister(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return commands.RemoveAll(target) > 0;
    }

    /// <summary>
    /// Removes every command whose object <paramref name="owned"/> says belongs to what is going away (a game that
    /// restarts), so nothing of it stays reachable through the console and its successor registers without warnings.
    /// </summary>
    public int UnregisterWhere(Func<object, bool> owned)
    {
        ArgumentNullException.ThrowIfNull(owned);
        return commands.RemoveWhere(command => command.Target is { } target && owned(target));
    }

    public ConsoleCommand? Find(string name) => commands.Find(name ?? string.Empty);

    /// <summary>
    /// Runs a typed line: the first word names the command, the others are its arguments. The line is echoed to
    /// the output and kept in the history; a refusal or failure is printed and logged as a warning.
    /// </summary>
    public ConsoleResult Execute(string line)
    {
        line = (line ?? string.Empty).Trim();
        CommandLine words = CommandLine.Split(line);
        if (words.Words.Count == 0)
        {
            return new ConsoleResult(ConsoleResultKind.Empty);
        }

        Output.Add("> " + line, ConsoleLineKind.Input);
        History.Add(line);
        log.Info("Console: {0}", line);

        if (commands.Find(words.Words[0]) is not { } command)
        {
            return Refuse(ConsoleResultKind.UnknownCommand, $"Unknown command '{words.Words[0]}'");
        }

        if (words.HasUnclosedQuote)
        {
            return Refuse(ConsoleResultKind.BadArguments, $"Command '{command.Name}': a quote is not closed");
        }

        if (ArgumentBinder.Bind(command, words.Words, out string? error) is not { } arguments)
        {
            return Refuse(ConsoleResultKind.BadArguments, error!);
        }

        return Run(command, arguments);
    }

    /// <summary>Completes the word being typed at the end of <paramref name="line"/>.</summary>
    public ConsoleCompletion Complete(string line) => ConsoleCompleter.Complete(line ?? string.Empty, commands, log);

    /// <summary>Prints a line (or lines) to the output, for commands that report something.</summary>
    public void Print(string text) => Output.Add(text, ConsoleLineKind.Output);

    public void PrintError(string text) => Output.Add(text, ConsoleLineKind.Error);

    [ConsoleCommand(HelpCommand)]
    private string Help()
    {
        var text = new StringBuilder("Commands:");
        foreach (ConsoleCommand command in commands.Sorted())
        {
            text.Append("\n  ").Append(command.Usage);
        }

        return text.ToString();
    }

    private ConsoleResult Run(ConsoleCommand command, object?[] arguments)
    {
        object? value;
        try
        {
            value = command.Invoke(arguments);
        }
        catch (ConsoleRefusal refusal)
        {
            return Refuse(ConsoleResultKind.Refused, refusal.Message);
        }
        catch (Exception exception)
        {
            return Fail(command, exception);
        }

        if (value is Task task)
        {
            // A command that works over frames runs on; a later fault is logged with its stack.
            if (task.IsFaulted && task.Exception is { InnerExceptions: [ConsoleRefusal refusal] })
            {
                return Refuse(ConsoleResultKind.Refused, refusal.Message);
            }

            if (task.IsFaulted && task.Exception is { } fault)
            {
                return Fail(command, fault.InnerExceptions.Count == 1 ? fault.InnerExceptions[0] : fault);
            }

            task.Forget(log);
        }
        else if (value is not null)
        {
            Print(command.Method.ReturnType == typeof(string) ? (string)value : FormatValue(value));
        }

        return new ConsoleResult(ConsoleResultKind.Succeeded, null, value);
    }

    private ConsoleResult Fail(ConsoleCommand command, Exception exception)
    {
        string message = $"Command '{command.Name}' failed: {exception.Message}";
        PrintError(message);
        log.Exception(exception, $"Console command '{command.Name}'");
        return new ConsoleResult(ConsoleResultKind.Failed, message);
    }

    private ConsoleResult Refuse(ConsoleResultKind kind, string message)
    {
        PrintError(message);
        log.Warning("Console: {0}", message);
        return new ConsoleResult(kind, message);
    }

    private static string FormatValue(object value) =>
        value is IFormattable formattable ? formattable.ToString(null, System.Globalization.CultureInfo.InvariantCulture) : value.ToString() ?? string.Empty;
}
