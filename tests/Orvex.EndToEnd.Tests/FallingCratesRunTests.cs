using System.Diagnostics;
using Orvex.Testing;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window: into level 3 through the title and the map, whose loose crates drop onto
/// the floor. The picture changes while they fall and no longer once they rest.
/// </summary>
[Collection(BootRunCollection.Name)]
public class FallingCratesRunTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>The centre of level 3's button on the map at 1280×720: five buttons of 150 px, 40 px apart, centred.</summary>
    private const int LevelThreeX = 640;
    private const int LevelThreeY = 360;

    private static bool ImportAvailable => File.Exists("/usr/bin/import") || File.Exists("/usr/local/bin/import");

    [SkippableFact]
    public async Task TheCratesOfLevelThreeFallAndComeToRestOnTheFloor()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        Skip.IfNot(ImportAvailable, "ImageMagick's import is not installed.");
        using var folder = new TempFolder();
        using RunningGame game = OrvexExecutable.Start(folder.Path,
            "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await game.WaitForLogAfterAsync("Game state: TitleScreen", "Loading curtain open.");
        await Click(window, 640, 360);
        await game.WaitForLogAfterAsync("Game state: MainMenu", "Loading curtain open.");
        await Click(window, LevelThreeX, LevelThreeY);

        // The crates start high enough to be still falling when the curtain has opened on the arena.
        await game.WaitForLogAfterAsync("Scene loaded: Arena03", "Loading curtain open.");
        PngImage falling = await Capture(window, folder.File("falling.png"));
        await Task.Delay(4000);
        PngImage rested = await Capture(window, folder.File("rested.png"));
        await Task.Delay(1000);
        PngImage later = await Capture(window, folder.File("later.png"));
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Only the crates' wood is compared: the arena's enemies walk about meanwhile.
        Assert.True(ShareCrateChanged(falling, rested) > 0.005, "the crates did not move while they fell");
        Assert.True(ShareCrateChanged(rested, later) < 0.002, "the crates did not come to rest");
        Assert.True(ShareOfCrate(rested) > 0.005, "no crate is in the picture");
    }

    private static async Task<PngImage> Capture(ulong window, string path)
    {
        // Written as 8-bit RGB whatever the picture holds (a few colours would otherwise make a palette file).
        await Run("import", "-window", window.ToString(), "PNG24:" + path);
        return PngImage.Load(path);
    }

    /// <summary>The share of sampled pixels that show crate wood in one picture and not in the other.</summary>
    private static double ShareCrateChanged(PngImage a, PngImage b)
    {
        int changed = 0, total = 0;
        for (int y = 0; y < Math.Min(a.Height, b.Height); y += 4)
        {
            for (int x = 0; x < Math.Min(a.Width, b.Width); x += 4)
            {
                total++;
                if (IsCrate(a.PixelAt(x, y)) != IsCrate(b.PixelAt(x, y)))
                {
                    changed++;
                }
            }
        }

        return (double)changed / total;
    }

    private static double ShareOfCrate(PngImage image)
    {
        int crate = 0, total = 0;
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                total++;
                crate += IsCrate(image.PixelAt(x, y)) ? 1 : 0;
            }
        }

        return (double)crate / total;
    }

    /// <summary>Brown wood, lit or in shade: red over green over blue, green well below red; not the arena's blue-grey nor an enemy's red cloth.</summary>
    private static bool IsCrate(uint rgba)
    {
        int r = (int)(rgba >> 24), g = (int)((rgba >> 16) & 0xFF), b = (int)((rgba >> 8) & 0xFF);
        return r >= 50 && r > g && g > b && r - b >= 30 && g * 100 >= r * 55 && g * 100 <= r * 80;
    }

    /// <summary>A press held for a few frames and a release, so that a game polling the button once a frame sees both.</summary>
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
