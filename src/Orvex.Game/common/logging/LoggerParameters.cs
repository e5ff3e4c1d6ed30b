#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Collections;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Settings of <see cref="OvxLogger"/>, found as the scene's <see cref="Manager{T}"/> singleton: tags left out,
/// the line format, and file logging (a plain file name in the data folder, flushed every interval of game time).
/// Without this object the logger logs every tag with the default format and writes no file.
/// </summary>
public class LoggerParameters : Manager<LoggerParameters>
{
    public const string DEFAULT_LOG_FORMAT = "[{3}]{0:000.00}: {1}{2}";

    private List<string> _tagFilter;
    private bool _logToFile;
    private string _logFormat = DEFAULT_LOG_FORMAT;
    private float _flushInterval = 1f;
    private string _logFileName;
    private bool _fileNameWarningGiven;
    [OwnedState]
    private Routine _flushRoutine;

    /// <summary>Tags whose messages are not logged; none or empty: everything is logged.</summary>
    public List<string> TagFilter
    {
        get => _tagFilter;
        set => _tagFilter = value;
    }

    /// <summary>Also collect the lines for the log file; needs a plain <see cref="LogFileName"/>.</summary>
    public bool LogToFile
    {
        get => _logToFile;
        set
        {
            _logToFile = value;
            RefreshFlushRoutine();
        }
    }

    /// <summary>Composite format of a line: {0} game time (s), {1} tag part, {2} message, {3} frame.</summary>
    public string Format
    {
        get => _logFormat;
        set => _logFormat = value;
    }

    /// <summary>Game time between two flushes of the buffer to the file.</summary>
    public float FlushInterval
    {
        get => _flushInterval;
        set => _flushInterval = value;
    }

    /// <summary>Name of the log file inside the data folder.</summary>
    public string LogFileName
    {
        get => _logFileName;
        set
        {
            _logFileName = value;
            _fileNameWarningGiven = false;
            RefreshFlushRoutine();
        }
    }

    /// <summary>Whether messages with this tag are logged.</summary>
    public static bool IsTagEnabled(string tag)
    {
        LoggerParameters settings = Instance;
        return settings?._tagFilter == null || settings._tagFilter.Count == 0 || !settings._tagFilter.Contains(tag);
    }

    /// <summary>Whether lines are collected for the file: a settings object asks for it and names a plain file.</summary>
    public static bool IsFileLoggingEnabled => Instance is { } settings && settings.WritesFile();

    public static string LogFormat => Instance?._logFormat ?? DEFAULT_LOG_FORMAT;

    protected override void OnEnable() => RefreshFlushRoutine();

    protected override void OnDisable()
    {
        _flushRoutine = null; // disabling stops the behaviour's routines
        FlushIfWriting();
    }

    protected override void OnApplicationQuit()
    {
        FlushIfWriting();
        base.OnApplicationQuit();
    }

    private bool WritesFile()
    {
        if (!_logToFile)
            return false;
        if (LogFileNames.IsPlain(_logFileName))
            return true;
        if (!_fileNameWarningGiven)
        {
            _fileNameWarningGiven = true;
            World.Log.Warning(string.IsNullOrEmpty(_logFileName)
                ? "LoggerParameters: no log file name is set; file logging is off."
                : $"LoggerParameters: log file name \"{_logFileName}\" is not a plain file name; file logging is off.");
        }
        return false;
    }

    private void RefreshFlushRoutine()
    {
        if (_flushRoutine != null || IsDestroyed || !IsActiveAndEnabled || !ReferenceEquals(Instance, this) || !WritesFile())
            return;
        _flushRoutine = StartRoutine(FlushEveryInterval());
    }

    private IEnumerator FlushEveryInterval()
    {
        while (true)
        {
            yield return new WaitSeconds(_flushInterval);
            FlushIfWriting();
        }
    }

    private void FlushIfWriting()
    {
        if (WritesFile())
            OvxLogger.FlushLogs(_logFileName);
    }
}
