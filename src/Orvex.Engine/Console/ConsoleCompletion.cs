namespace Orvex.Engine.DevConsole;

/// <summary>
/// The completion of a typed line: the candidates for the word being typed, and the line with that word completed
/// as far as the candidates agree (the whole candidate and a space when there is only one).
/// </summary>
public sealed class ConsoleCompletion
{
    public ConsoleCompletion(string line, IReadOnlyList<string> candidates)
    {
        Line = line;
        Candidates = candidates;
    }

    public string Line { get; }

    public IReadOnlyList<string> Candidates { get; }
}
