namespace Orvex.Engine.DevConsole;

public enum ConsoleLineKind
{
    /// <summary>A line the user entered, echoed.</summary>
    Input,

    /// <summary>What a command printed or returned.</summary>
    Output,

    /// <summary>A refused line or a failed command.</summary>
    Error,
}
