/*
 * Runs the real executable, once in a window and once headless, and judges the boot from the log
 * and exit code it leaves behind. Both tests point --data-dir at a temporary folder, wait for the
 * process to end by its own --quit-after, and then pass the folder to AssertBooted. The window
 * test also loads the screenshot and checks that something was drawn.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable boots the game: the core scene, then the additional scenes, then boot-done no earlier than
/// 3 s. Run apart from the other window tests, which look windows up by their title and close them.
/// </summary>
[Collection(BootRunCollection.Name)]
public class BootRunTests
{
    private const float MinimumLoadingTime = 3f;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    /// <summary>
    /// AssertBooted relies on this order: each scene must appear in the log after the one before
    /// it.
    /// </summary>
    private static readonly string[] ScenesInLoadingOrder = { "Boot", "Core", "Ui", "Audio" };

    [SkippableFact]
    public async Task TheWindowBootsTheGameAndShowsAPicture()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        using var folder = new TempFolder();
        string shot = folder.File("boot.png");

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout,
            "--quit-after", "8", "--screenshot", shot, "--data-dir", folder.Path);

        // The run's text is the failure message, so a failed run can be understood from the test
        // output.
        Assert.True(run.ExitCode == 0, run.ToString());
        await AssertBooted(folder);
        PngImage image = PngImage.Load(shot);
        // A blank window gives a share of 0; more than 1% of the pixels must differ from the
        // corner.
        Assert.True(ShareOfOtherColours(image) > 0.01, "the screenshot is (nearly) one colour");
    }

    [Fact]
    public async Task TheHeadlessRunBootsTheGameOnTheRealClock()
    {
        using var folder = new TempFolder();

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout,
            "--headless", "--quit-after", "5", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        await AssertBooted(folder);
    }

    private static async Task AssertBooted(TempFolder folder)
    {
        string log = await File.ReadAllTextAsync(Path.Combine(folder.Path, "orvex.log"));
        int previous = -1;
        foreach (string scene in ScenesInLoadingOrder)
        {
            // The line break in the search text makes the scene name match to its end. A missing
            // line gives -1, which is never greater than the previous position, so absent and
            // misplaced scenes both fail the next check.
            int at = log.IndexOf("Scene loaded: " + scene + "\n", StringComparison.Ordinal);
            Assert.True(at > previous, $"'{scene}' is not loaded after the scenes before it:\n{log}");
            previous = at;
        }

        Match bootDone = Regex.Match(log, @"Boot done at (\d+(?:\.\d+)?) s\.");
        // After the loop, previous is the position of the last scene, so boot-done must come after
        // all of them.
        Assert.True(bootDone.Success && bootDone.Index > previous, "no boot-done after the scenes:\n" + log);
        // The log uses a decimal point, which a comma-using culture would misread.
        float seconds = float.Parse(bootDone.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(seconds >= MinimumLoadingTime, $"boot-done at {seconds} s, before {MinimumLoadingTime} s");
        Assert.DoesNotContain("Fire-and-forget task failed", log);
    }

    /// <summary>The share of pixels that differ from the top-left one.</summary>
    private static double ShareOfOtherColours(PngImage image)
    {
        uint first = image.PixelAt(0, 0);
        int differing = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (image.PixelAt(x, y) != first)
                {
                    differing++;
                }
            }
        }

        // The cast keeps the division from being done in integers, which would cut the share down
        // to 0.
        return differing / (double)(image.Width * image.Height);
    }
}

/// <summary>
/// Classes that name this collection run one after another, and not in parallel with other
/// collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootRunCollection
{
    public const string Name = "Boot runs";
}
