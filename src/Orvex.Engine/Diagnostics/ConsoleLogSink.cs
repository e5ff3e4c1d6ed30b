namespace Orvex.Engine.Diagnostics;

/// <summary>Writes every line to standard output, prefixed with its level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object gate = new();

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            Console.Out.WriteLine(LogLineFormat.WithLevel(level, line));
        }
    }
}
