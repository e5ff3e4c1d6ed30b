/*
 * Drives the built game in a real X window with xdotool keys and mouse input: title, map, level 1,
 * pause and resume, a forced success, the end window and back to the map. The game's log steers
 * the test: it waits for the line showing that a step has taken effect before it sends the next
 * input, and fixed delays cover moments it does not look up in the log. Once the window has been
 * asked to close, the exit code and the order of the logged events decide the result. Click and
 * Xdotool run one process per input, and a failing one fails the test.
 */
using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window: Escape in level 1 opens the pause window over a frozen game and Escape again
/// resumes; a forced success opens the end window, whose button leads back to the map, where the music starts.
/// </summary>
[Collection(SoleWindowCollection.Name)]
public class WindowRunTests
{
    /// <summary>
    /// Limits only the wait for the process to exit after the close request, not the waits for log
    /// lines before it.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>Level 1's button on the map at 1280×720: five buttons of 150 px, 40 px apart, centred.</summary>
    private const int LevelOneX = 260;
    /// <summary>
    /// Half of the 720 px height. The x above follows from the row's width: 5 × 150 + 4 × 40 = 910,
    /// so it starts at (1280 − 910) / 2 = 185 and the first button's middle is 185 + 75 = 260.
    /// </summary>
    private const int MapRowY = 360;

    /// <summary>The end window's map button: centred, 90 px above the bottom of its 360 px tall panel.</summary>
    private const int MapButtonX = 640;
    /// <summary>
    /// The 360 px panel is centred in 720, so its bottom is at 540, and 540 − 90 = 450.
    /// </summary>
    private const int MapButtonY = 450;

    /// <summary>
    /// A SkippableFact, so that the Skip calls report the test as skipped on a machine without a
    /// display or xdotool instead of failing it.
    /// </summary>
    [SkippableFact]
    public async Task EscapePausesAndResumesALevelAndTheEndWindowLeadsBackToTheMapWithItsMusic()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "80", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        // The curtain line is logged for each screen, so it is looked for after the state's own
        // line; at the map, a search for it alone would be met by the title's curtain.
        await game.WaitForLogAfterAsync("Game state: TitleScreen", "Loading curtain open.");
        await Click(window, 640, 360);
        await game.WaitForLogAfterAsync("Game state: MainMenu", "Loading curtain open.");
        await Click(window, LevelOneX, MapRowY);
        await game.WaitForLogAfterAsync("Game state: Gameplay", "Loading curtain open.");

        await Xdotool("key", "--window", window.ToString(), "Escape");
        await game.WaitForLogAsync("Window PauseWindow opened.");
        await Task.Delay(1200);
        await Xdotool("key", "--window", window.ToString(), "Escape");
        await game.WaitForLogAsync("Window PauseWindow closed.");

        await Task.Delay(500);
        // Grave opens the console, and the delay lets it open before the command is typed into it.
        await Xdotool("key", "--window", window.ToString(), "--delay", "0", "grave");
        await Task.Delay(300);
        await Xdotool("type", "--window", window.ToString(), "--delay", "30", "ForceSuccess");
        await Xdotool("key", "--window", window.ToString(), "--delay", "0", "Return");
        await game.WaitForLogAsync("Game state: GameOver");
        // Closes the console again before the end window is clicked.
        await Xdotool("key", "--window", window.ToString(), "--delay", "0", "grave");
        await game.WaitForLogAsync("Window EndWindow opened.");
        await Task.Delay(1000);
        await Click(window, MapButtonX, MapButtonY);
        await game.WaitForLogAfterAsync("Game state: GameOver", "Game state: MainMenu", TimeSpan.FromSeconds(30));
        await game.WaitForLogAfterAsync("Game state: MainMenu", "Music 'menuMusic' starts.");

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Read after the process has ended, so the log holds all that the run wrote.
        string log = await File.ReadAllTextAsync(logFile);
        // The map's state line also occurs before Gameplay, on the way in. The search moves
        // forward through the log, so here it has to find the return to the map.
        AssertInOrder(log, "Game state: Gameplay", "Music 'arenaMusic' starts.", "Window PauseWindow opened.", "Window PauseWindow closed.",
            "Game state: GameOver", "Window EndWindow opened.", "Game state: MainMenu", "Music 'menuMusic' starts.");
        // Either line will do, so the test passes on machines with and without a sound device.
        Assert.True(log.Contains("Audio device opened.", StringComparison.Ordinal)
            || log.Contains("No audio device: the game plays silently.", StringComparison.Ordinal), "the log says nothing of the sound device");
    }

    private static void AssertInOrder(string log, params string[] lines)
    {
        int previous = -1;
        foreach (string line in lines)
        {
            int at = log.IndexOf(line, previous + 1, StringComparison.Ordinal);
            // A missing line gives −1, which is never above previous, as that starts at −1 and
            // only rises. One comparison thus catches both a missing line and one that occurs only
            // too early.
            Assert.True(at > previous, $"'{line}' does not follow what came before it:\n{log}");
            previous = at;
        }
    }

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
        // Drained before the wait for exit: a tool that filled the redirected pipe would block and
        // never end.
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, "xdotool " + string.Join(' ', args) + " failed: " + errors);
    }
}
