namespace Orvex.Engine.DevConsole;

public enum ConsoleResultKind
{
    /// <summary>The line was blank; nothing ran.</summary>
    Empty,

    /// <summary>The command ran to its end (or, for a command returning a task, started).</summary>
    Succeeded,

    /// <summary>No command has the typed name; nothing ran.</summary>
    UnknownCommand,

    /// <summary>The arguments did not fit the command (count, type, quotes); nothing ran.</summary>
    BadArguments,

    /// <summary>The command threw.</summary>
    Failed,

    /// <summary>The command would not do what was asked and said why (<see cref="ConsoleRefusal"/>); nothing changed.</summary>
    Refused,
}
