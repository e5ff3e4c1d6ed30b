/*
 * Runs the static OvxLogger against a headless world and checks its two outputs: lines sent to the
 * engine log, which _log captures, and lines buffered for a file in a temporary folder. The logger
 * and LoggerParameters.Instance hold class-wide state, so the constructor clears both before it
 * hands a new world to the logger, and Dispose clears them again. A test that needs file logging
 * or a tag filter first calls Settings, which puts a LoggerParameters component into that world.
 * The buffer reaches the file through FlushLogs, through game time passing, or at quit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Orvex.Common;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Common;

[Collection(SingletonCollection.Name)]
public sealed class OvxLoggerTests : IDisposable
{
    private const string LogFile = "game.log";

    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log;
    private readonly List<GameObject> _created = new();

    public OvxLoggerTests()
    {
        OvxLogger.Reset();
        LoggerParameters.Instance = null!;
        _host = GameTestWorld.Host(out _log, _folder.Path);
        OvxLogger.Use(_host.World);
    }

    public void Dispose()
    {
        // The settings objects go first and the folder last, after the logger state that could
        // still lead to a file in it has been reset.
        foreach (GameObject created in _created)
            EngineObject.DestroyImmediate(created);
        LoggerParameters.Instance = null!;
        OvxLogger.Reset();
        _folder.Dispose();
    }

    private string LogPath => Path.Combine(_folder.Path, LogFile);

    /// <summary>
    /// A null file name is accepted on purpose, because one test passes it. Tags given in tagFilter
    /// are the ones to suppress, not the ones to let through.
    /// </summary>
    private LoggerParameters Settings(bool logToFile = false, string? fileName = LogFile, params string[] tagFilter)
    {
        GameObject holder = _host.World.CreateGameObject("logger settings");
        _created.Add(holder);
        // The holder stays inactive while the component is added and filled, so that whatever the
        // component does on activation sees the final values and not its defaults.
        holder.SetActive(false);
        var settings = holder.AddComponent<LoggerParameters>();
        settings.TagFilter = tagFilter.ToList();
        settings.LogFileName = fileName!;
        settings.LogToFile = logToFile;
        holder.SetActive(true);
        return settings;
    }

    [Fact]
    public void DefaultLineHasFrameTimeWithTwoDecimalsTagAndMessage()
    {
        // 120 frames share 2.5 seconds, so the frame counter reads 120 and the time 2.50, padded
        // to three whole digits as 002.50.
        _host.RunFrames(120, 2.5f / 120f);

        OvxLogger.Log("UI", "ready");
        OvxLogger.Log("untagged");

        Assert.Equal(new[] { "[120]002.50: [UI]ready", "[120]002.50: untagged" }, _log.Lines);
    }

    [Fact]
    public void TimesAreFormattedWithTheInvariantCulture()
    {
        // Three frames of 0.25 s give 0.75. German formatting would print a decimal comma, 000,75,
        // so a logger that used the current culture would fail here.
        _host.RunFrames(3, 0.25f);
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            OvxLogger.Log("x");
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal("[3]000.75: x", Assert.Single(_log.Lines));
    }

    [Fact]
    public void FilteredTagIsNeitherLoggedNorBuffered()
    {
        Settings(logToFile: true, tagFilter: "AI");

        OvxLogger.Log("AI", "thinking");
        OvxLogger.Log("plain");

        // Only the line tagged AI is held back. The untagged line passes the filter and reaches
        // both outputs, hence the count of 1.
        Assert.Single(_log.Lines, line => line.EndsWith(": plain", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, line => line.Contains("thinking", StringComparison.Ordinal));
        Assert.Equal(1, OvxLogger.BufferedLineCount);
    }

    [Fact]
    public void WithoutSettingsEverythingIsLoggedAndNothingBuffered()
    {
        // No LoggerParameters exists here, so the static properties have to answer with their
        // fallbacks: no file logging and the default format.
        OvxLogger.Log("AI", "a");
        OvxLogger.LogWarning("b");

        Assert.Equal(2, _log.Lines.Count);
        Assert.Equal(0, OvxLogger.BufferedLineCount);
        Assert.False(LoggerParameters.IsFileLoggingEnabled);
        Assert.Equal(LoggerParameters.DEFAULT_LOG_FORMAT, LoggerParameters.LogFormat);
    }

    [Fact]
    public void EachLevelGoesToTheEngineLogAndIsBufferedWithItsPrefix()
    {
        Settings(logToFile: true);

        OvxLogger.Log("i");
        OvxLogger.LogWarning("T", "w");
        OvxLogger.LogError("e");
        OvxLogger.FlushLogs(LogFile);

        Assert.Equal(new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error }, _log.Entries.Select(e => e.Level));
        // The level names are padded to the same width before the colon, and each line ends in a
        // bare \n. The engine log gets the level as a separate value instead of this prefix.
        Assert.Equal("Log  :[0]000.00: i\nWarn :[0]000.00: [T]w\nError:[0]000.00: e\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void ExceptionIsLoggedWithItsMessageAndStack()
    {
        Exception caught;
        try
        {
            // The exception is really thrown, because StackTrace is null on one that was only
            // constructed.
            throw new InvalidOperationException("M");
        }
        catch (Exception e)
        {
            caught = e;
        }

        OvxLogger.LogException(caught);

        Assert.Equal("Exception caught:M\n" + caught.StackTrace, OvxLogger.FormatException(caught));
        LogEntry entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.EndsWith("Exception caught:M\n" + caught.StackTrace, entry.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void ContextIsNamedInTheEngineLogOnly()
    {
        LoggerParameters settings = Settings(logToFile: true);

        // The settings component serves as the context simply because it is at hand. Its object's
        // name is what appears in brackets, and the file line must not carry it.
        OvxLogger.Log("hello", settings);

        Assert.EndsWith("hello (logger settings)", Assert.Single(_log.Lines), StringComparison.Ordinal);
        OvxLogger.FlushLogs(LogFile);
        Assert.Equal("Log  :[0]000.00: hello\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void FlushingAnEmptyBufferCreatesNoFile()
    {
        Settings(logToFile: true);

        OvxLogger.FlushLogs(LogFile);

        Assert.False(File.Exists(LogPath));
    }

    [Fact]
    public void FileLoggingStartsTheFlushEveryIntervalOfGameTime()
    {
        LoggerParameters settings = Settings(logToFile: true);
        settings.FlushInterval = 0.5f;

        OvxLogger.Log("first");
        // 0.4 s is short of the 0.5 s interval, so there is no file yet. The 1.1 s run in total
        // leaves room for two flushes, and the later one must add to the file rather than replace
        // it.
        _host.RunFor(0.4f);
        Assert.False(File.Exists(LogPath));
        _host.RunFor(0.2f);
        OvxLogger.Log("second");
        _host.RunFor(0.5f);

        string text = File.ReadAllText(LogPath);
        // The frame number and the last digit of the time are left open, since both depend on the
        // length of the host's steps.
        Assert.Matches(@"^Log  :\[0\]000\.00: first\nLog  :\[\d+\]000\.6\d: second\n$", text);
        // The file must start with text straight away, without a UTF-8 byte order mark.
        Assert.False(File.ReadAllBytes(LogPath).AsSpan().StartsWith(Encoding.UTF8.Preamble));
        Assert.Equal(0, OvxLogger.BufferedLineCount);
    }

    [Fact]
    public void QuittingFlushesWhatIsLeft()
    {
        Settings(logToFile: true);
        OvxLogger.Log("last words");

        // No frame has run and FlushLogs was not called, so only the quit handling can have
        // written the line.
        _host.World.Application.RaiseQuit();

        Assert.EndsWith("last words\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Null, empty, parent folders, subfolders, rooted paths and backslashes are all refused. Only
    /// a bare file name turns file logging on.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../outside.log")]
    [InlineData("logs/game.log")]
    [InlineData("/tmp/game.log")]
    [InlineData("..")]
    [InlineData("a\\b.log")]
    public void FileNameThatIsNotPlainTurnsFileLoggingOffWithOneWarning(string? fileName)
    {
        Settings(logToFile: true, fileName: fileName);

        OvxLogger.Log("one");
        OvxLogger.Log("two");
        // Longer than a second, to give a periodic flush time to create a file if one were still
        // running.
        _host.RunFor(1.5f);

        Assert.False(LoggerParameters.IsFileLoggingEnabled);
        Assert.Equal(0, OvxLogger.BufferedLineCount);
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void FullBufferDropsTheOldestLinesAndCountsThem()
    {
        Settings(logToFile: true);

        // With three lines too many, 0, 1 and 2 are dropped and 3 becomes the oldest one kept. The
        // file then holds the notice plus a full buffer, which is BufferCapacity + 1 lines.
        for (int i = 0; i < OvxLogger.BufferCapacity + 3; i++)
            OvxLogger.Log(i.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(OvxLogger.BufferCapacity, OvxLogger.BufferedLineCount);
        Assert.Equal(3, OvxLogger.DroppedLineCount);
        OvxLogger.FlushLogs(LogFile);
        string[] lines = File.ReadAllLines(LogPath);
        Assert.Equal("Warn :3 earlier lines were dropped: the log buffer was full.", lines[0]);
        Assert.EndsWith(": 3", lines[1], StringComparison.Ordinal);
        Assert.Equal(OvxLogger.BufferCapacity + 1, lines.Length);
    }

    [Fact]
    public void FileSystemErrorKeepsTheBufferAndIsReportedOnce()
    {
        Settings(logToFile: true);
        Directory.CreateDirectory(LogPath); // a folder where the file should be
        OvxLogger.Log("kept");

        // Both flushes fail, yet only one error is logged, and the line stays buffered instead of
        // being lost.
        OvxLogger.FlushLogs(LogFile);
        OvxLogger.FlushLogs(LogFile);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(LogFile, StringComparison.Ordinal));
        Assert.Equal(1, OvxLogger.BufferedLineCount);
    }

    [Fact]
    public void EveryLoggingOperationVanishesWithoutDebugLog()
    {
        MethodInfo[] operations = typeof(OvxLogger).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name is "Log" or "LogWarning" or "LogError" or "LogException")
            .ToArray();

        // The fixed count keeps the check below from passing on an empty list and makes a change
        // to the set of overloads show up here.
        Assert.Equal(18, operations.Length);
        // Conditional removes calls where the caller is compiled, arguments included. The tests
        // above therefore need DEBUG_LOG defined for this project too.
        Assert.All(operations, m => Assert.Equal("DEBUG_LOG", m.GetCustomAttribute<ConditionalAttribute>()?.ConditionString));
    }
}
