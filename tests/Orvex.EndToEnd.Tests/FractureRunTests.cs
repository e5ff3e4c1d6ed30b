using System.Diagnostics;

using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: the player shoots the pillar standing in front of the start until
/// it breaks into pieces (the log says so, and the pieces' broken insides show on the picture), then the console's
/// <c>FractureAll</c> breaks every other prop of the arena.
/// </summary>
[Collection(BootRunCollection.Name)]
public class FractureRunTests
{
    private const int LevelOneX = 260;
    private const int LevelOneY = 360;

    /// <summary>The colour of the pieces' broken insides.</summary>
    private const uint Inside = 0xD8B77AFF;

    [SkippableFact]
    public async Task Shooting_a_pillar_breaks_it_and_FractureAll_breaks_every_other_prop()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed.");
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "90", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await WaitForLog(logFile, "Game state: TitleScreen");
        await Task.Delay(1500);
        await Click(window, 640, 360);
        await WaitForLog(logFile, "Game state: MainMenu");
        await Task.Delay(1500);
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");
        await Task.Delay(1000);

        // Fire at once, before the first wave's enemies come between the player and the pillar.
        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(300);
        PngImage before = await Capture(window, folder.File("before.png"));
        await Run("xdotool", "mousedown", "1");
        var firing = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < firing && !await LogHas(logFile, "BreakablePillar broke into"))
        {
            await Task.Delay(100);
        }

        await Run("xdotool", "mouseup", "1");

        await WaitForLog(logFile, "BreakablePillar broke into");
        await Task.Delay(300);
        PngImage broken = await Capture(window, folder.File("broken.png"));

        await Run("xdotool", "key", "grave");
        await Task.Delay(400);
        await Run("xdotool", "type", "--delay", "40", "FractureAll");
        await Task.Delay(200);
        await Run("xdotool", "key", "Return");
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (DateTime.UtcNow < deadline && Count(await ReadLog(logFile), "broke into") < 4)
        {
            await Task.Delay(200);
        }

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);
        // Level 1 holds four breakable props: the pillar shot, and the crates and the barrel (which the first wave may
        // have knocked about and broken meanwhile) that the command broke.
        Assert.True(Count(log, "broke into") >= 4, "not every prop broke:\n" + log);
        Assert.Equal(1, Count(log, "BreakablePillar broke into"));
        Assert.Equal(2, Count(log, "BreakableCrate broke into"));
        Assert.Equal(1, Count(log, "BreakableBarrel broke into"));
        double appeared = Appeared(before, broken);
        Assert.True(appeared > 0.0005, $"no broken insides on the picture after the crate broke: {appeared:P3} of the pixels");
    }

    private static int Count(string log, string text)
    {
        int count = 0;
        for (int at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + text.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static async Task<PngImage> Capture(ulong window, string path)
    {
        await Run("import", "-window", window.ToString(), path);
        return PngImage.Load(path);
    }

    /// <summary>The share of pixels that show a piece's inside in the second picture and not in the first.</summary>
    private static double Appeared(PngImage first, PngImage second)
    {
        int appeared = 0;
        for (int y = 0; y < first.Height; y += 2)
        {
            for (int x = 0; x < first.Width; x += 2)
            {
                appeared += IsNear(second.PixelAt(x, y), Inside) && !IsNear(first.PixelAt(x, y), Inside) ? 1 : 0;
            }
        }

        return appeared / (double)((first.Height / 2) * (first.Width / 2));
    }

    private static bool IsNear(uint rgba, uint expected, int tolerance = 40)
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

    private static async Task<bool> LogHas(string path, string line) => (await ReadLog(path)).Contains(line, StringComparison.Ordinal);

    private static async Task WaitForLog(string path, string line)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (await LogHas(path, line))
            {
                return;
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"The log never said '{line}':\n{await ReadLog(path)}");
    }

    private static async Task Click(ulong window, int x, int y)
    {
        await Run("xdotool", "mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        await Task.Delay(200);
        await Run("xdotool", "mousedown", "1");
        await Task.Delay(150);
        await Run("xdotool", "mouseup", "1");
    }

    private static async Task Run(string tool, params string[] args)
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
}
