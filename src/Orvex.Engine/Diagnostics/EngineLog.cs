using System.Globalization;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// The world's log: info, warnings and errors with invariant-culture format arguments, and exceptions with
/// their stack, fanned out to every sink. A sink that throws is skipped for that line; logging never throws.
/// </summary>
public sealed class EngineLog
{
    private readonly ILogSink[] sinks;

    public EngineLog(IReadOnlyList<ILogSink> sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        this.sinks = new ILogSink[sinks.Count];
        for (int i = 0; i < sinks.Count; i++)
        {
            this.sinks[i] = sinks[i] ?? throw new ArgumentException("A log sink is null.", nameof(sinks));
        }
    }

    public IReadOnlyList<ILogSink> Sinks => sinks;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    /// <summary>Logs an exception with its type, message and stack, after an optional context.</summary>
    public void Exception(Exception exception, string? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string text = exception.ToString();
        Write(LogLevel.Error, string.IsNullOrEmpty(context) ? text : context + ": " + text);
    }

    public void Write(LogLevel level, string line)
    {
        line ??= string.Empty;
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, line);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"Log sink {sink.GetType().Name} failed: {exception.Message}");
            }
        }
    }

    private static string Format(string format, object?[] args)
    {
        if (args is null || args.Length == 0)
        {
            return format;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A bad format string must not lose the message: keep the text and the arguments as they are.
            return format + " [" + string.Join(", ", args) + "]";
        }
    }
}
