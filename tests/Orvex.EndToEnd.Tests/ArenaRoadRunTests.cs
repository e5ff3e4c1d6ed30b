using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window: the title screen after boot, a click to the zone's map, a click on level 2,
/// and the arena of level 2 on screen; the road is read from the log and the last picture.
/// </summary>
[Collection(BootRunCollection.Name)]
public class ArenaRoadRunTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The centre of level 2's button on the map at 1280×720: five buttons of 150 px, 40 px apart, centred.</summary>
    private const int LevelTwoX = 450;
    private const int LevelTwoY = 360;

    [SkippableFact]
    public async Task ClicksTakeTheGameFromTheTitleThroughTheMapIntoAnArena()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        using var folder = new TempFolder();
        string shot = folder.File("arena.png");
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path,
            "--size", "1280x720", "--quit-after", "60", "--screenshot", shot, "--data-dir", folder.Path);

        // Each screen takes clicks once the loading curtain in front of it has opened.
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await game.WaitForLogAfterAsync("Game state: TitleScreen", "Loading curtain open.");
        await Click(window, 640, 360);

        await game.WaitForLogAfterAsync("Game state: MainMenu", "Loading curtain open.");
        await Click(window, LevelTwoX, LevelTwoY);

        await game.WaitForLogAfterAsync("Game state: Gameplay", "Loading curtain open.");
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        AssertInOrder(log, "Game state: TitleScreen", "Scene loaded: Zone01Map", "Game state: MainMenu",
            "Scene unloaded: Zone01Map", "Scene loaded: Arena02", "Game state: PreGameplay", "Game state: Gameplay");
        Assert.DoesNotContain("Fire-and-forget task failed", log);
        // A machine without a sound card makes Raylib report its audio device; the game says it plays silently.
        string quiet = log.Replace("Fire-and-forget task failed", string.Empty).Replace("Raylib: AUDIO: Failed to initialize playback device", string.Empty);
        Assert.DoesNotContain("failed", quiet, StringComparison.OrdinalIgnoreCase);

        PngImage image = PngImage.Load(shot);
        Assert.True(IsNear(image.PixelAt(4, 4), 0xC9B79CFF), $"the top of the picture is not level 2's sky: {image.PixelAt(4, 4):X8}");
        Assert.True(WindowDriver.ShareNear(image, 0x7A6A52FF, 60) + WindowDriver.ShareNear(image, 0x5E5246FF, 60) > 0.01, "neither level 2's floor nor its walls are in the picture");
    }

    private static void AssertInOrder(string log, params string[] lines)
    {
        int previous = -1;
        foreach (string line in lines)
        {
            int at = log.IndexOf(line, previous + 1, StringComparison.Ordinal);
            Assert.True(at > previous, $"'{line}' does not follow what came before it:\n{log}");
            previous = at;
        }
    }

    /// <summary>A press held for a few frames and a release, so that a game polling the button once a frame sees both.</summary>
    private static async Task Click(ulong window, int x, int y)
    {
        await Xdotool("mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        await Task.Delay(200);
        await Xdotool("mousedown", "1");
        await Task.Delay(150);
        await Xdotool("mouseup", "1");
    }

    private static async Task Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed: " + errors);
    }

    private static bool IsNear(uint rgba, uint expected, int tolerance = 24)
    {
        for (int shift = 8; shift < 32; shift += 8)
        {
            int a = (int)((rgba >> shift) & 0xFF);
            int b = (int)((expected >> shift) & 0xFF);
            if (Math.Abs(a - b) > tolerance)
            {
                return false;
            }
        }

        return true;
    }
}
