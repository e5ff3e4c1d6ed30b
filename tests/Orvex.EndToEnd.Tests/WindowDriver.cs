using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>What the window tests do to the running game: wait for a log line, click, capture the window, run a tool.</summary>
public static class WindowDriver
{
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

    /// <summary>From boot to open play in level 1: the title clicked, then the map's level 1 button.</summary>
    public static async Task EnterLevelOne(ulong window, string logFile)
    {
        await WaitForLog(logFile, "Game state: TitleScreen");
        await Task.Delay(1500);
        await Click(window, 640, 360);
        await WaitForLog(logFile, "Game state: MainMenu");
        await Task.Delay(1500);
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");
    }

    /// <summary>Waits until the log file holds <paramref name="line"/>; throws after 30 seconds, or <paramref name="timeout"/>.</summary>
    public static async Task WaitForLog(string path, string line, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(30));
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(path))
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var reader = new StreamReader(stream);
                if ((await reader.ReadToEndAsync()).Contains(line, StringComparison.Ordinal))
                {
                    return;
                }
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"The log never said '{line}'.");
    }

    /// <summary>A press held for a few frames and a release, so that a game polling the button once a frame sees both.</summary>
    public static async Task Click(ulong window, int x, int y)
    {
        await Run("xdotool", "mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        await Task.Delay(200);
        await Run("xdotool", "mousedown", "1");
        await Task.Delay(150);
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

    /// <summary>The share of the picture (every fourth pixel each way) within <paramref name="tolerance"/> of <paramref name="colour"/>.</summary>
    public static double ShareNear(PngImage image, uint colour, int tolerance)
    {
        int near = 0;
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                near += IsNear(image.PixelAt(x, y), colour, tolerance) ? 1 : 0;
            }
        }

        return near / (double)((image.Height / 4) * (image.Width / 4));
    }
}
