using System.Diagnostics;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// Typing into the developer console of the real game: keys sent the way <c>xdotool key</c> sends them, pressed
/// and released at once (within one frame), still reach ImGui's text field.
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
        await XdotoolAsync("key", "--window", $"{window}", "--delay", "0", "grave");
        await game.WaitForLogAsync("Developer console takes typing.");
        await XdotoolAsync("type", "--window", $"{window}", "--delay", "30", "help");
        await XdotoolAsync("key", "--window", $"{window}", "--delay", "0", "Return");
        bool ran = await LogShowsAsync(log, "Console: help", TimeSpan.FromSeconds(10));

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(Timeout);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(ran, "the console did not run the typed line\n" + await File.ReadAllTextAsync(log));
    }

    private static async Task<bool> LogShowsAsync(string log, string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(log))
            {
                using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var reader = new StreamReader(stream);
                if ((await reader.ReadToEndAsync()).Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            await Task.Delay(100);
        }

        return false;
    }

    private static async Task XdotoolAsync(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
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
