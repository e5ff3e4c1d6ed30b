using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: its first wave of enemies appears and walks towards the player, so
/// two pictures of the screen taken seconds apart show enemy-coloured figures in different places.
/// </summary>
[Collection(BootRunCollection.Name)]
public class EnemyRunTests
{
    private const int LevelOneX = 260;
    private const int LevelOneY = 360;

    /// <summary>The shirt colour of the close-combat enemy.</summary>
    private const uint EnemyShirt = 0xB5453AFF;

    [SkippableFact]
    public async Task Enemies_appear_in_level_one_and_walk_towards_the_player()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed.");
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await WaitForLog(logFile, "Game state: TitleScreen");
        await Task.Delay(1500);
        await Click(window, 640, 360);
        await WaitForLog(logFile, "Game state: MainMenu");
        await Task.Delay(1500);
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");

        await Task.Delay(2500);
        PngImage first = await Capture(window, folder.File("first.png"));
        await Task.Delay(1500);
        PngImage second = await Capture(window, folder.File("second.png"));
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.Contains("Navigation mesh of 'Arena01'", log);
        Assert.DoesNotContain("[Error]", log);
        double before = Share(first, EnemyShirt);
        double after = Share(second, EnemyShirt);
        Assert.True(before > 0.0005 && after > 0.0005, $"no enemy on screen: {before:P3} then {after:P3} of the pixels");
        Assert.True(Difference(first, second, EnemyShirt) > 0.0005, "the enemies did not move between the pictures");
    }

    private static async Task<PngImage> Capture(ulong window, string path)
    {
        await Run("import", "-window", window.ToString(), path);
        return PngImage.Load(path);
    }

    private static double Share(PngImage image, uint colour)
    {
        int near = 0;
        for (int y = 0; y < image.Height; y += 2)
        {
            for (int x = 0; x < image.Width; x += 2)
            {
                near += IsNear(image.PixelAt(x, y), colour) ? 1 : 0;
            }
        }

        return near / (double)((image.Height / 2) * (image.Width / 2));
    }

    /// <summary>The share of pixels that are the colour in one picture and not in the other.</summary>
    private static double Difference(PngImage a, PngImage b, uint colour)
    {
        int changed = 0;
        for (int y = 0; y < a.Height; y += 2)
        {
            for (int x = 0; x < a.Width; x += 2)
            {
                changed += IsNear(a.PixelAt(x, y), colour) != IsNear(b.PixelAt(x, y), colour) ? 1 : 0;
            }
        }

        return changed / (double)((a.Height / 2) * (a.Width / 2));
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

    private static async Task WaitForLog(string path, string line)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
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
