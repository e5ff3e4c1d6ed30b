using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: the crate straight ahead of the player glows green under the aim,
/// and a swipe asked for in the developer console sweeps it out of the middle of the view.
/// </summary>
[Collection(BootRunCollection.Name)]
public class PropsRunTests
{
    [SkippableFact]
    public async Task The_aimed_crate_glows_and_a_console_swipe_sweeps_it_aside()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        await Task.Delay(1500);
        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(500);
        PngImage aimed = await Capture(window, folder.File("aimed.png"));

        await Run("xdotool", "key", "--window", window.ToString(), "grave");
        await Task.Delay(500);
        await Run("xdotool", "type", "--window", window.ToString(), "--delay", "60", "SwipeLeft");
        await Task.Delay(300);
        await Run("xdotool", "key", "--window", window.ToString(), "Return");
        await Task.Delay(200);
        await Run("xdotool", "key", "--window", window.ToString(), "grave");
        await Task.Delay(1500);
        PngImage swept = await Capture(window, folder.File("swept.png"));
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("Console: SwipeLeft", log);
        double before = GreenShare(aimed);
        double after = GreenShare(swept);
        Assert.True(before > 0.3, $"the aimed crate does not glow: {before:P1} of the middle is highlight green");
        Assert.True(after < before / 2, $"the swipe left the crate in the middle: {after:P1} green, {before:P1} before");
    }

    /// <summary>The share of highlight-green pixels just below the middle of the view, where the crate ahead stands.</summary>
    private static double GreenShare(PngImage image)
    {
        int green = 0, all = 0;
        for (int y = image.Height / 2 + 40; y < image.Height / 2 + 120; y += 2)
        {
            for (int x = image.Width / 2 - 40; x < image.Width / 2 + 40; x += 2)
            {
                green += IsHighlight(image.PixelAt(x, y)) ? 1 : 0;
                all++;
            }
        }

        return green / (double)all;
    }

    /// <summary>The lit highlight: strongly green, hardly red or blue.</summary>
    private static bool IsHighlight(uint rgba)
    {
        uint r = rgba >> 24, g = (rgba >> 16) & 0xFF, b = (rgba >> 8) & 0xFF;
        return g > 140 && r < 70 && b < 70;
    }
}
