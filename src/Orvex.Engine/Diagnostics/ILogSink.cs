namespace Orvex.Engine.Diagnostics;

/// <summary>A destination of log lines (console, file, memory).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
