using System.Diagnostics;
using Xunit.Abstractions;
using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window with <c>--autopilot</c>: clicked into level 1 like a player, it plays the fight
/// itself through the keyboard and mouse input and wins it; the end window then shows the success panel.
/// </summary>
[Collection(BootRunCollection.Name)]
public class AutopilotRunTests
{
    /// <summary>The success panel's green, as drawn over the dimmed arena.</summary>
    private const uint SuccessGreen = 0x1F592EFF;

    private readonly ITestOutputHelper _output;

    public AutopilotRunTests(ITestOutputHelper output) => _output = output;

    [SkippableFact]
    public async Task The_autopilot_wins_level_one_in_the_window_and_the_end_window_shows_the_success()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "300", "--data-dir", folder.Path, "--autopilot");

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        var fight = Stopwatch.StartNew();
        await WaitForLog(logFile, "Game result: Success", TimeSpan.FromMinutes(4));
        double won = fight.Elapsed.TotalSeconds;
        await WaitForLog(logFile, "Window EndWindow opened.");
        await Task.Delay(1500);
        PngImage end = await Capture(window, folder.File("end.png"));
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.Contains("Autopilot on", log);
        Assert.DoesNotContain("[Error]", log);
        Assert.DoesNotContain("Game result: Failure", log);
        Assert.True(ShareNear(end, SuccessGreen, 40) > 0.05, "the end window's success panel is not on the picture");
        _output.WriteLine($"Level 1 won by the autopilot {won:F1} s after the fight began.");
    }
}
