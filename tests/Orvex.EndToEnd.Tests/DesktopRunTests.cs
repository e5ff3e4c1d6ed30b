/*
 * Starts the built game as a separate process and judges it from outside, by exit code, error
 * output, log file and screenshot. Each test makes its own temporary folder and, except for the
 * bad-option cases, passes it as the data directory, which is where orvex.log is then read. Runs
 * end through --quit-after, a close request to the window, or a rejected command line. The window
 * tests skip when DISPLAY is empty; the others need no screen.
 */
namespace Orvex.EndToEnd.Tests;

/// <summary>The real executable in a window on the (virtual) screen.</summary>
public class DesktopRunTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public async Task WindowRunsQuitsCleanlyAndLeavesAPictureAndALog()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout,
            "--quit-after", "4", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot\n" + run);
        PngImage image = PngImage.Load(shot);
        // No --size is passed, so this pins the default window size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // At 1280×720 there are 921,600 pixels, so more than 9,216 must differ from the top-left
        // one; a blank frame gives 0.
        Assert.True(DifferingFraction(image) > 0.01, "the screenshot is (nearly) one colour");

        string log = await File.ReadAllTextAsync(Path.Combine(folder.Path, "orvex.log"));
        Assert.Contains("Scene loaded: ", log);
    }

    [SkippableFact]
    public async Task ClosingTheWindowQuitsCleanly()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        // Disposal runs in reverse order of declaration, so the game is disposed before the folder
        // it writes to.
        using var folder = new TempFolder();
        string shot = folder.File("closed.png");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--screenshot", shot, "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        // The close request goes out only once the title screen is logged, so the test covers a
        // running game and not one still starting. Without --quit-after, that request is what ends
        // the run.
        await game.WaitForLogAsync("Game state: TitleScreen");
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written before quitting\n" + run);
        string log = await File.ReadAllTextAsync(Path.Combine(folder.Path, "orvex.log"));
        Assert.Contains("Quitting: the window was closed.", log);
    }

    [Fact]
    public async Task HeadlessRunNeedsNoScreenAndQuitsCleanly()
    {
        using var folder = new TempFolder();

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout,
            "--headless", "--quit-after", "1.5", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(Path.Combine(folder.Path, "orvex.log"));
        Assert.Contains("Scene loaded: ", log);
    }

    /// <summary>
    /// The cases are an unknown option, a size with zero width, and an option whose value is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "0x720")]
    [InlineData("--quit-after")]
    public async Task BadOptionPrintsTheUsageAndExitsWithCode2(params string[] args)
    {
        using var folder = new TempFolder();

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout, args);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("usage: Orvex", run.Errors);
    }

    /// <summary>The share of pixels that differ from the top-left one.</summary>
    private static double DifferingFraction(PngImage image)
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

        // The cast comes before the division, as two integers would give 0 for every share below
        // 1.
        return differing / (double)(image.Width * image.Height);
    }
}
