/*
 * Checks that log calls become the expected text and level and reach the sinks. The tests build an
 * EngineLog over an array of sinks, make a few calls and read back what a sink holds. Most use a
 * MemoryLogSink; the file test writes to a temporary folder and reads the log only after the sink
 * is disposed. ThrowingSink stands for a sink that fails on each write.
 */
using System.Globalization;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.Tests.Diagnostics;

public class EngineLogTests
{
    [Fact]
    public void FormatsWithTheInvariantCultureAndKeepsLevels()
    {
        var sink = new MemoryLogSink();
        var log = new EngineLog(new ILogSink[] { sink });
        var culture = CultureInfo.CurrentCulture;
        // German culture would print 1.5 as "1,5", so the expected "1.5" proves that the log
        // ignores the current culture. The finally block puts the old culture back, so that later
        // code on this thread is not affected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            log.Info("Load arena {0} at {1}", "Zone1", 1.5);
            log.Warning("Load arena {0}", 2);
            // Without arguments the text is not treated as a format, so its braces survive. With
            // arguments that do not fit, as in the next call, the log keeps the raw text and
            // appends them: "bad {5} format" with 1 becomes "bad {5} format [1]".
            log.Error("plain {0} text, no arguments");
            log.Error("bad {5} format", 1);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(
            new[]
            {
                new LogEntry(LogLevel.Info, "Load arena Zone1 at 1.5"),
                new LogEntry(LogLevel.Warning, "Load arena 2"),
                new LogEntry(LogLevel.Error, "plain {0} text, no arguments"),
                new LogEntry(LogLevel.Error, "bad {5} format [1]"),
            },
            sink.Entries);
    }

    [Fact]
    public void ExceptionsAreLoggedWithContextTypeMessageAndStack()
    {
        var sink = new MemoryLogSink();
        var log = new EngineLog(new ILogSink[] { sink });
        try
        {
            throw new InvalidOperationException("gone wrong");
        }
        catch (Exception exception)
        {
            log.Exception(exception, "Boot");
        }

        var line = Assert.Single(sink.Lines);
        Assert.StartsWith("Boot: System.InvalidOperationException: gone wrong", line);
        // The stack trace names this method, because the exception was thrown here.
        Assert.Contains(nameof(ExceptionsAreLoggedWithContextTypeMessageAndStack), line);
    }

    [Fact]
    public void FailingSinkDoesNotStopTheOthers()
    {
        var sink = new MemoryLogSink();
        // The failing sink comes first, so the second gets the line only if the log catches the
        // IOException and goes on.
        var log = new EngineLog(new ILogSink[] { new ThrowingSink(), sink });

        log.Info("still here");

        Assert.True(sink.Contains("still here"));
    }

    [Fact]
    public void FileSinkAppendsStampedLinesInAFolderItMakes()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvex-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither the folder nor its "logs" subfolder exists yet; the sink has to make both.
            string path = Path.Combine(folder, "logs", "game.log");
            using (var file = new FileLogSink(path))
            {
                var log = new EngineLog(new ILogSink[] { file });
                log.Info("first");
                log.Warning("second");
            }

            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Info\] first$", lines[0]);
            Assert.EndsWith("[Warning] second", lines[1]);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string line) => throw new IOException("disk full");
    }
}
