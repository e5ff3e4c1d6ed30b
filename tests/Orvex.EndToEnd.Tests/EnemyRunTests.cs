using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: its first wave of enemies appears and walks towards the player, so
/// two pictures of the screen taken seconds apart show enemy-coloured figures in different places.
/// </summary>
[Collection(BootRunCollection.Name)]
public class EnemyRunTests
{
    /// <summary>The shirt colour of the close-combat enemy.</summary>
    private const uint EnemyShirt = 0xB5453AFF;

    [SkippableFact]
    public async Task Enemies_appear_in_level_one_and_walk_towards_the_player()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);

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

    private static bool IsNear(uint rgba, uint expected, int tolerance = 40) => WindowDriver.IsNear(rgba, expected, tolerance);
}
