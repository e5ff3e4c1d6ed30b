using System.Globalization;

namespace Orvex.Engine.Diagnostics;

/// <summary>
/// The world's log: info, warnings and errors with invariant-culture format arguments, and exceptions with
/// their stack, fanned out to every sink. A sink that throws is skipped for that line; logging never throws.
/// </summary>
public sealed class EngineLog
{
    /// <summary>How many times a repeated fault is logged in full before it is only counted.</summary>
    public const int FullRepeats = 3;

    private readonly ILogSink[] sinks;
    private readonly Dictionary<string, int> faultCounts = new(StringComparer.Ordinal);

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

    /// <summary>
    /// Logs an exception thrown by something the loop calls again and again (a hook, a behaviour's callback): the
    /// same exception from the same place (type, message and throwing frame) is logged in full the first
    /// <see cref="FullRepeats"/> times, then only counted, with a short line at 10, 100, 1000… times.
    /// </summary>
    public void RepeatedException(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        string key = context + "|" + exception.GetType().FullName + "|" + exception.Message + "|" + exception.TargetSite?.ToString();
        int count;
        lock (faultCounts)
        {
            faultCounts.TryGetValue(key, out count);
            faultCounts[key] = ++count;
        }

        if (count <= FullRepeats)
        {
            Exception(exception, count == FullRepeats ? context + " (logged in full no more; counted from now on)" : context);
        }
        else if (IsPowerOfTen(count))
        {
            Write(LogLevel.Error, $"{context}: the same {exception.GetType().Name} again ({count} times so far): {exception.Message}");
        }
    }

    private static bool IsPowerOfTen(int count)
    {
        while (count >= 10 && count % 10 == 0)
        {
            count /= 10;
        }

        return count == 1;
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
