using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1: the player shoots the pillar standing in front of the start until
/// it breaks into pieces (the log says so, and the pieces' broken insides show on the picture), then the console's
/// <c>FractureAll</c> breaks every other prop of the arena.
/// </summary>
[Collection(BootRunCollection.Name)]
public class FractureRunTests
{
    /// <summary>The colour of the pieces' broken insides.</summary>
    private const uint Inside = 0xD8B77AFF;

    [SkippableFact]
    public async Task Shooting_a_pillar_breaks_it_and_FractureAll_breaks_every_other_prop()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "90", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        await WaitForLogAfter(logFile, "Game state: Gameplay", CurtainOpen);

        // Fire at once, before the first wave's enemies come between the player and the pillar.
        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(300);
        PngImage before = await Capture(window, folder.File("before.png"));
        await Run("xdotool", "mousedown", "1");
        await LogSaysWithin(logFile, "BreakablePillar broke into", TimeSpan.FromSeconds(10));
        await Run("xdotool", "mouseup", "1");

        await WaitForLog(logFile, "BreakablePillar broke into");
        await Task.Delay(300);
        PngImage broken = await Capture(window, folder.File("broken.png"));

        await Run("xdotool", "key", "grave");
        await WaitForLog(logFile, "Developer console takes typing.");
        await Run("xdotool", "type", "--delay", "40", "FractureAll");
        await Task.Delay(200);
        await Run("xdotool", "key", "Return");
        await WaitForLogCount(logFile, "broke into", 4, TimeSpan.FromSeconds(15));

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);
        // Level 1 holds four breakable props: the pillar shot, and the crates and the barrel (which the first wave may
        // have knocked about and broken meanwhile) that the command broke.
        Assert.True(Occurrences(log, "broke into") >= 4, "not every prop broke:\n" + log);
        Assert.Equal(1, Occurrences(log, "BreakablePillar broke into"));
        Assert.Equal(2, Occurrences(log, "BreakableCrate broke into"));
        Assert.Equal(1, Occurrences(log, "BreakableBarrel broke into"));
        double appeared = Appeared(before, broken, rgba => IsNear(rgba, Inside, 40));
        Assert.True(appeared > 0.0005, $"no broken insides on the picture after the crate broke: {appeared:P3} of the pixels");
    }
}
