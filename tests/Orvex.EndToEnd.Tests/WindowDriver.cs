using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>What the window tests do to the running game: wait for a log line, click, capture the window, run a tool.</summary>
public static class WindowDriver
{
    /// <summary>
    /// How long a click holds the button down: about as long as a person's. The game latches a press that comes
    /// and goes between two frames (a press of a few milliseconds counts), so this is not a wait for the game to
    /// see it; it is the length of the click being modelled, and a click as long as a player's also keeps a slow
    /// frame from landing the press and the release on different targets.
    /// </summary>
    public static readonly TimeSpan ClickLength = TimeSpan.FromMilliseconds(150);

    /// <summary>Where the zone map shows the level 1 button at 1280×720.</summary>
    public const int LevelOneX = 260;
    public const int LevelOneY = 360;

    /// <summary>Skips the test where there is no screen, no xdotool or no ImageMagick capture.</summary>
    public static void SkipWithoutWindowTools()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed.");
    }

    /// <summary>
    /// From boot to open play in level 1: the title clicked once its curtain has opened, then the map's level 1
    /// button once the map's curtain has opened.
    /// </summary>
    public static async Task EnterLevelOne(ulong window, string logFile)
    {
        await WaitForLogAfter(logFile, "Game state: TitleScreen", CurtainOpen);
        await Click(window, 640, 360);
        await WaitForLogAfter(logFile, "Game state: MainMenu", CurtainOpen);
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");
    }

    /// <summary>What the game logs when the loading curtain has lifted off a newly loaded screen.</summary>
    public const string CurtainOpen = "Loading curtain open.";

    /// <summary>Waits until the log file holds <paramref name="line"/>; throws after 30 seconds, or <paramref name="timeout"/>.</summary>
    public static Task WaitForLog(string path, string line, TimeSpan? timeout = null) => WaitForLogCount(path, line, 1, timeout);

    /// <summary>Waits until the log file holds <paramref name="line"/> at least <paramref name="count"/> times; throws after 30 seconds, or <paramref name="timeout"/>.</summary>
    public static async Task WaitForLogCount(string path, string line, int count, TimeSpan? timeout = null)
    {
        if (!await LogSaysWithin(path, log => Occurrences(log, line) >= count, timeout ?? TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException($"The log never said '{line}' {count} time(s):\n{await ReadLog(path)}");
        }
    }

    /// <summary>Waits until the log file holds <paramref name="line"/> after the first <paramref name="after"/>; throws after 30 seconds.</summary>
    public static async Task WaitForLogAfter(string path, string after, string line)
    {
        bool Follows(string log)
        {
            int start = log.IndexOf(after, StringComparison.Ordinal);
            return start >= 0 && log.IndexOf(line, start + after.Length, StringComparison.Ordinal) >= 0;
        }

        if (!await LogSaysWithin(path, Follows, TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException($"The log never said '{line}' after '{after}':\n{await ReadLog(path)}");
        }
    }

    /// <summary>Whether the log file comes to hold <paramref name="line"/> within <paramref name="time"/>.</summary>
    public static Task<bool> LogSaysWithin(string path, string line, TimeSpan time) =>
        LogSaysWithin(path, log => log.Contains(line, StringComparison.Ordinal), time);

    /// <summary>Whether the log file comes to pass <paramref name="says"/> within <paramref name="time"/>.</summary>
    public static async Task<bool> LogSaysWithin(string path, Func<string, bool> says, TimeSpan time)
    {
        var deadline = DateTime.UtcNow + time;
        while (true)
        {
            if (says(await ReadLog(path)))
            {
                return true;
            }

            if (DateTime.UtcNow >= deadline)
            {
                return false;
            }

            await Task.Delay(100);
        }
    }

    /// <summary>How many times <paramref name="what"/> occurs in <paramref name="text"/>.</summary>
    public static int Occurrences(string text, string what)
    {
        int count = 0;
        for (int at = text.IndexOf(what, StringComparison.Ordinal); at >= 0; at = text.IndexOf(what, at + what.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>A person's click at a point of the window: the pointer moved there, then the button held for <see cref="ClickLength"/>.</summary>
    public static async Task Click(ulong window, int x, int y)
    {
        await Run("xdotool", "mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        await Task.Delay(200);
        await Run("xdotool", "mousedown", "1");
        await Task.Delay(ClickLength);
        await Run("xdotool", "mouseup", "1");
    }

    public static async Task<PngImage> Capture(ulong window, string path)
    {
        await Run("import", "-window", window.ToString(), path);
        return PngImage.Load(path);
    }

    public static async Task Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, tool + " " + string.Join(' ', args) + " failed: " + errors);
    }

    /// <summary>What the game has logged so far (empty before the file exists), read while the game still writes it.</summary>
    public static async Task<string> ReadLog(string path)
    {
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    }

    /// <summary>The share of the pixels in a rectangle of the picture (window pixels, y down) that pass <paramref name="test"/>.</summary>
    public static double Share(PngImage image, int x0, int y0, int width, int height, Func<uint, bool> test)
    {
        int hits = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                hits += test(image.PixelAt(x, y)) ? 1 : 0;
            }
        }

        return hits / (double)(width * height);
    }

    /// <summary>Whether each of red, green and blue is within <paramref name="tolerance"/> of the expected colour's.</summary>
    public static bool IsNear(uint rgba, uint expected, int tolerance)
    {
        for (int shift = 8; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((rgba >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The share of the picture (every <paramref name="step"/>th pixel each way) within <paramref name="tolerance"/> of <paramref name="colour"/>.</summary>
    public static double ShareNear(PngImage image, uint colour, int tolerance, int step = 4)
    {
        int near = 0;
        for (int y = 0; y < image.Height; y += step)
        {
            for (int x = 0; x < image.Width; x += step)
            {
                near += IsNear(image.PixelAt(x, y), colour, tolerance) ? 1 : 0;
            }
        }

        return near / (double)((image.Height / step) * (image.Width / step));
    }

    /// <summary>The share of the pixels (every <paramref name="step"/>th each way) that pass <paramref name="test"/> in <paramref name="second"/> and fail it in <paramref name="first"/>.</summary>
    public static double Appeared(PngImage first, PngImage second, Func<uint, bool> test, int step = 2)
    {
        int appeared = 0;
        for (int y = 0; y < first.Height; y += step)
        {
            for (int x = 0; x < first.Width; x += step)
            {
                appeared += test(second.PixelAt(x, y)) && !test(first.PixelAt(x, y)) ? 1 : 0;
            }
        }

        return appeared / (double)((first.Height / step) * (first.Width / step));
    }
}
