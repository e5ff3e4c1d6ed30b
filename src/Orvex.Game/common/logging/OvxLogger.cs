using System.Diagnostics;
using System.Globalization;
using System.Text;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>
/// The game's tagged debug logger: each line carries the game time, the frame number and an optional tag,
/// goes to the engine's log and, with file logging on, into a buffer that <see cref="LoggerParameters"/>
/// appends to a log file in the data folder. Every logging call exists only in builds with DEBUG_LOG: without
/// it the call and the evaluation of its arguments vanish from the calling code.
/// The state is class-wide: one world at a time (the settings object's, else the one given to <see cref="Use"/>).
/// </summary>
public static class OvxLogger
{
    /// <summary>Most lines the buffer holds; beyond it the oldest are dropped (and counted).</summary>
    public const int BufferCapacity = 10_000;

    private const string InfoPrefix = "Log  :";
    private const string WarningPrefix = "Warn :";
    private const string ErrorPrefix = "Error:";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private static Queue<string>? _logBuffer;
    private static World? _world;
    private static long _droppedLines;
    private static long _droppedSinceFlush;
    private static bool _flushErrorReported;

    /// <summary>Lines dropped from the full buffer since the start of the run.</summary>
    public static long DroppedLineCount => _droppedLines;

    /// <summary>Lines waiting for the file.</summary>
    public static int BufferedLineCount => _logBuffer?.Count ?? 0;

    /// <summary>The world whose log, clock and data folder the logger uses when no settings object is around.</summary>
    public static void Use(World? world) => _world = world;

    [Conditional("DEBUG_LOG")]
    public static void Log(string message) => Write("", message, LogLevel.Info, null);

    [Conditional("DEBUG_LOG")]
    public static void Log(string tag, string message) => Write(tag, message, LogLevel.Info, null);

    [Conditional("DEBUG_LOG")]
    public static void Log(object? message) => Write("", TextOf(message), LogLevel.Info, null);

    [Conditional("DEBUG_LOG")]
    public static void Log(string tag, object? message) => Write(tag, TextOf(message), LogLevel.Info, null);

    [Conditional("DEBUG_LOG")]
    public static void Log(string message, EngineObject? context) => Write("", message, LogLevel.Info, context);

    [Conditional("DEBUG_LOG")]
    public static void Log(string tag, string message, EngineObject? context) => Write(tag, message, LogLevel.Info, context);

    [Conditional("DEBUG_LOG")]
    public static void Log(object? message, EngineObject? context) => Write("", TextOf(message), LogLevel.Info, context);

    [Conditional("DEBUG_LOG")]
    public static void Log(string tag, object? message, EngineObject? context) => Write(tag, TextOf(message), LogLevel.Info, context);

    [Conditional("DEBUG_LOG")]
    public static void LogWarning(string message) => Write("", message, LogLevel.Warning, null);

    [Conditional("DEBUG_LOG")]
    public static void LogWarning(string tag, string message) => Write(tag, message, LogLevel.Warning, null);

    [Conditional("DEBUG_LOG")]
    public static void LogWarning(string message, EngineObject? context) => Write("", message, LogLevel.Warning, context);

    [Conditional("DEBUG_LOG")]
    public static void LogWarning(string tag, string message, EngineObject? context) => Write(tag, message, LogLevel.Warning, context);

    [Conditional("DEBUG_LOG")]
    public static void LogError(string message) => Write("", message, LogLevel.Error, null);

    [Conditional("DEBUG_LOG")]
    public static void LogError(string tag, string message) => Write(tag, message, LogLevel.Error, null);

    [Conditional("DEBUG_LOG")]
    public static void LogError(string message, EngineObject? context) => Write("", message, LogLevel.Error, context);

    [Conditional("DEBUG_LOG")]
    public static void LogException(Exception exception) => Write("", FormatException(exception), LogLevel.Error, null);

    [Conditional("DEBUG_LOG")]
    public static void LogException(string tag, Exception exception) => Write(tag, FormatException(exception), LogLevel.Error, null);

    [Conditional("DEBUG_LOG")]
    public static void LogException(Exception exception, EngineObject? context) => Write("", FormatException(exception), LogLevel.Error, context);

    /// <summary>"Exception caught:", the message, a newline and the stack trace.</summary>
    public static string FormatException(Exception? exception) =>
        "Exception caught:" + exception?.Message + "\n" + exception?.StackTrace;

    /// <summary>
    /// Appends the buffered lines to the named file in the data folder (created if missing), each followed by
    /// "\n", as UTF-8 without a byte-order mark, and empties the buffer. Only a plain file name is accepted.
    /// A file-system error keeps the buffer and is reported once in the engine's log until a flush succeeds.
    /// </summary>
    public static void FlushLogs(string fileName)
    {
        if (_logBuffer == null || _logBuffer.Count == 0)
            return;
        World? world = CurrentWorld;
        if (!LogFileNames.IsPlain(fileName) || world is null || string.IsNullOrEmpty(world.Options.DataDirectory))
        {
            ReportFlushErrorOnce(world, $"OvxLogger: cannot write the log file \"{fileName}\": it must be a plain file name in the data folder.");
            return;
        }

        var text = new StringBuilder();
        if (_droppedSinceFlush > 0)
            text.Append(WarningPrefix).Append(_droppedSinceFlush.ToString(CultureInfo.InvariantCulture))
                .Append(" earlier lines were dropped: the log buffer was full.\n");
        foreach (string line in _logBuffer)
            text.Append(line).Append('\n');

        try
        {
            string folder = world.Options.DataDirectory;
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path.Combine(folder, fileName), text.ToString(), Utf8NoBom);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFlushErrorOnce(world, $"OvxLogger: could not write the log file \"{fileName}\": {e.Message}");
            return;
        }

        _logBuffer.Clear();
        _droppedSinceFlush = 0;
        _flushErrorReported = false;
    }

    private static World? CurrentWorld => LoggerParameters.Instance?.World ?? _world;

    private static string TextOf(object? message) => message?.ToString() ?? "null";

    private static void Write(string? tag, string message, LogLevel level, EngineObject? context)
    {
        tag ??= "";
        if (!LoggerParameters.IsTagEnabled(tag))
            return;

        World? world = CurrentWorld;
        string line = FormatLine(world, tag, message);
        string logged = context == null ? line : line + " (" + context.Name + ")";
        EngineLog? log = world?.Log;
        if (log == null)
            Console.WriteLine(logged);
        else if (level == LogLevel.Error)
            log.Error(logged);
        else if (level == LogLevel.Warning)
            log.Warning(logged);
        else
            log.Info(logged);

        if (LoggerParameters.IsFileLoggingEnabled)
            Buffer(PrefixOf(level) + line);
    }

    private static string FormatLine(World? world, string tag, string message)
    {
        float time = world?.Time.Time ?? 0f;
        int frame = world?.Time.FrameCount ?? 0;
        string tagPart = tag.Length == 0 ? "" : "[" + tag + "]";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, LoggerParameters.LogFormat, time, tagPart, message, frame);
        }
        catch (FormatException)
        {
            return string.Format(CultureInfo.InvariantCulture, LoggerParameters.DEFAULT_LOG_FORMAT, time, tagPart, message, frame);
        }
    }

    private static void Buffer(string line)
    {
        _logBuffer ??= new Queue<string>();
        if (_logBuffer.Count >= BufferCapacity)
        {
            _logBuffer.Dequeue();
            _droppedLines++;
            _droppedSinceFlush++;
        }
        _logBuffer.Enqueue(line);
    }

    private static string PrefixOf(LogLevel level) => level switch
    {
        LogLevel.Warning => WarningPrefix,
        LogLevel.Error => ErrorPrefix,
        _ => InfoPrefix,
    };

    private static void ReportFlushErrorOnce(World? world, string message)
    {
        if (_flushErrorReported)
            return;
        _flushErrorReported = true;
        if (world?.Log != null)
            world.Log.Error(message);
        else
            Console.Error.WriteLine(message);
    }

    /// <summary>Forgets the buffered lines and counters (a fresh run, for tests).</summary>
    internal static void Reset()
    {
        _logBuffer = null;
        _world = null;
        _droppedLines = 0;
        _droppedSinceFlush = 0;
        _flushErrorReported = false;
    }
}
