namespace Orvex.Engine.DevConsole;

/// <summary>One line of the console's output.</summary>
public readonly record struct ConsoleLine(string Text, ConsoleLineKind Kind);
