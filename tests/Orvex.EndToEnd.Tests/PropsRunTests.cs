using System.Globalization;
using System.Text.RegularExpressions;
using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: the crate straight ahead of the player glows green under the aim,
/// and a swipe asked for in the developer console sweeps it out of the middle of the view; with the pistol put away,
/// a right click lifts the crate ahead in front of the camera, letting go throws it, and the push shoves the crate it
/// stood on (the log names what each of them moved).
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

    [SkippableFact]
    public async Task R_puts_the_pistol_away_a_right_click_lifts_a_crate_letting_go_throws_it_and_the_push_shoves_another()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        string id = window.ToString();

        // Quickly, before the first grunt comes between the player and the crates.
        await EnterLevelOne(window, logFile);
        await Task.Delay(500);
        await Run("xdotool", "mousemove", "--window", id, "640", "360");
        await Task.Delay(300);
        PngImage armed = await Capture(window, folder.File("armed.png"));
        await Press("keydown", "keyup", "r");
        await Task.Delay(400);
        PngImage holstered = await Capture(window, folder.File("holstered.png"));

        // Lift the small crate on top of the stack ahead, hold it a while, let it go: the log names what was taken and
        // where it was thrown from.
        await Run("xdotool", "mousedown", "3");
        await WaitForLog(logFile, "Grab: Crate");
        await Task.Delay(1500);
        await Run("xdotool", "mouseup", "3");
        await WaitForLog(logFile, "Throw: Crate");

        // Look down at the big crate it stood on and push: the log names what the push shoved.
        await Run("xdotool", "mousemove_relative", "0", "60");
        await Task.Delay(300);
        await Press("mousedown", "mouseup", "1");
        await WaitForLog(logFile, "Force push: Crate");
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);
        double gunBefore = Share(armed, GunArea, IsGunMetal), gunAfter = Share(holstered, GunArea, IsGunMetal);
        Assert.True(gunBefore > 0.04 && gunAfter < gunBefore / 4, $"the pistol was not put away: {gunBefore:P1} of its corner was gun metal, then {gunAfter:P1}");
        // Held at the hold point, 1.8 m in front of the camera, when it was let go.
        Match thrown = Regex.Match(log, @"Throw: Crate\d+ thrown from ([0-9.]+) m off the camera");
        Assert.True(thrown.Success, log);
        double offCamera = double.Parse(thrown.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(offCamera is > 1.2 and < 2.4, thrown.Value);

        async Task Press(string down, string up, string what)
        {
            await Run("xdotool", down, what);
            await Task.Delay(150);
            await Run("xdotool", up, what);
        }
    }

    private static readonly (int X0, int Y0, int X1, int Y1) GunArea = (770, 440, 910, 680);

    /// <summary>The share of pixels of the area (at 1280×720, every second pixel each way) that pass the test.</summary>
    private static double Share(PngImage image, (int X0, int Y0, int X1, int Y1) area, Func<uint, bool> test)
    {
        int hits = 0, all = 0;
        for (int y = area.Y0; y < area.Y1; y += 2)
        {
            for (int x = area.X0; x < area.X1; x += 2)
            {
                hits += test(image.PixelAt(x, y)) ? 1 : 0;
                all++;
            }
        }

        return hits / (double)all;
    }

    /// <summary>The pistol's dark blued steel.</summary>
    private static bool IsGunMetal(uint rgba)
    {
        uint r = rgba >> 24, g = (rgba >> 16) & 0xFF, b = (rgba >> 8) & 0xFF;
        return r < 45 && g < 50 && b < 60 && b >= r;
    }

    /// <summary>The share of highlight-green pixels just below the middle of the view, where the crate ahead stands.</summary>
    private static double GreenShare(PngImage image) => Share(image, (600, 400, 680, 480), IsHighlight);

    /// <summary>The lit highlight: strongly green, hardly red or blue.</summary>
    private static bool IsHighlight(uint rgba)
    {
        uint r = rgba >> 24, g = (rgba >> 16) & 0xFF, b = (rgba >> 8) & 0xFF;
        return g > 140 && r < 70 && b < 70;
    }
}
