using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// Typing into the developer console of the real game: keys sent the way <c>xdotool key</c> sends them, pressed
/// and released at once (within one frame), still reach ImGui's text field, and a line typed straight after Enter
/// arrives whole.
/// </summary>
[Collection(SoleWindowCollection.Name)]
public class DeveloperConsoleKeyboardTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public async Task ALineTypedIntoTheConsoleRunsOnATappedEnter()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await game.WaitForLogAsync("Game state: TitleScreen");

        // Sent to the window itself, so another game window on the screen cannot take the keys.
        await Run("xdotool", "key", "--window", $"{window}", "--delay", "0", "grave");
        await game.WaitForLogAsync("Developer console takes typing.");
        await Run("xdotool", "type", "--window", $"{window}", "--delay", "30", "help");
        await Run("xdotool", "key", "--window", $"{window}", "--delay", "0", "Return");
        await Run("xdotool", "type", "--window", $"{window}", "--delay", "30", "help");
        await Run("xdotool", "key", "--window", $"{window}", "--delay", "0", "Return");
        bool ran = await LogSaysWithin(log, "Console: help", TimeSpan.FromSeconds(10));
        await LogSaysWithin(log, text => Occurrences(text, "Console: help") >= 2, TimeSpan.FromSeconds(10));
        int runs = Occurrences(await ReadLog(log), "Console: help");

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(ran, "the console did not run the typed line\n" + await File.ReadAllTextAsync(log));
        Assert.True(runs == 2, "the line typed straight after Enter did not arrive whole\n" + await File.ReadAllTextAsync(log));
    }
}

/// <summary>
/// Tests that find the game's window by its title and type into it run alone, after the others, so no other game
/// window is on the screen to be found instead.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoleWindowCollection
{
    public const string Name = "Sole game window";
}
