using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: a left click fires the starting pistol (its bullet and muzzle
/// flash are on the picture taken while the button is down, and were not on the one before), and holding the
/// button empties the clip, after which the reload refills it (read from the log).
/// </summary>
[Collection(BootRunCollection.Name)]
public class CombatRunTests
{
    /// <summary>The bullet's core and the muzzle flash: warm yellows.</summary>
    private static readonly uint[] ShotColours = { 0xFFD65CFF, 0xFFE89AFF, 0xFFF6D0FF };

    [SkippableFact]
    public async Task A_held_left_click_fires_the_pistol_empties_its_clip_and_reloads()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        await Task.Delay(2000);

        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(300);
        PngImage before = await Capture(window, folder.File("before.png"));
        await Run("xdotool", "mousedown", "1");
        await Task.Delay(250);
        PngImage firing = await Capture(window, folder.File("firing.png"));
        await Task.Delay(2500);
        await Run("xdotool", "mouseup", "1");
        await WaitForLog(logFile, "Reloaded Pistol: 10 in the clip, 50 in reserve.");
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);
        double appeared = Appeared(before, firing);
        Assert.True(appeared > 0.00005, $"no shot on the picture taken while firing: {appeared:P3} of the pixels turned shot-coloured");
    }

    /// <summary>The share of pixels that are shot-coloured in the second picture and not in the first.</summary>
    private static double Appeared(PngImage first, PngImage second)
    {
        int appeared = 0;
        for (int y = 0; y < first.Height; y += 2)
        {
            for (int x = 0; x < first.Width; x += 2)
            {
                appeared += IsShot(second.PixelAt(x, y)) && !IsShot(first.PixelAt(x, y)) ? 1 : 0;
            }
        }

        return appeared / (double)((first.Height / 2) * (first.Width / 2));
    }

    private static bool IsShot(uint rgba)
    {
        foreach (uint colour in ShotColours)
        {
            if (IsNear(rgba, colour))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsNear(uint rgba, uint expected, int tolerance = 30) => WindowDriver.IsNear(rgba, expected, tolerance);
}
