namespace Orvex.Engine.DevConsole;

/// <summary>
/// What became of a line given to <see cref="DeveloperConsole.Execute"/>: the outcome, the message printed for a
/// refused or failed line, and what the command returned.
/// </summary>
public readonly record struct ConsoleResult(ConsoleResultKind Kind, string? Message = null, object? Value = null)
{
    public bool Succeeded => Kind == ConsoleResultKind.Succeeded;
}
