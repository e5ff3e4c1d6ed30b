/*
 * Runs the real executable as a user or a desktop session would and checks its exit codes, output
 * streams and files. Each test works in its own TempFolder. Runs that end by themselves are
 * awaited through RunAsync or WaitAsync; the signal tests start the game, wait for the title
 * screen in the log, send the signal and then wait for the exit. The files are read once the
 * process has ended, so the log is complete by then.
 */
namespace Orvex.EndToEnd.Tests;

/// <summary>What a desktop program is expected to do: help on request, clear words for a folder it cannot use, a log in the state folder, a clean quit on a signal.</summary>
public class DesktopConventionsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--size", "1x1", "--help")]
    public async Task HelpPrintsTheUsageOnStandardOutputAndExitsWithCode0(params string[] args)
    {
        using var folder = new TempFolder();

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout, args);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("usage: Orvex", run.Output);
        Assert.Contains("--data-dir DIR", run.Output);
        // Help that was asked for is no error, so nothing may appear on the error stream.
        Assert.Equal("", run.Errors.Trim());
    }

    /// <summary>
    /// The first value names the folder to try, the second a piece of the expected message.
    /// "file/below" fails because its parent is a file, and "/proc/orvex-data" because /proc takes
    /// no new folders.
    /// </summary>
    [Theory]
    [InlineData("file", "it is a file, not a folder")]
    [InlineData("file/below", "is a file, not a folder")]
    [InlineData("/proc/orvex-data", "/proc/orvex-data")]
    [InlineData("too-long", "too long")]
    public async Task ADataFolderThatCannotBeUsedIsNamedWithTheReasonAndTheGameExitsWithCode1(string folderName, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "not a folder");
        // "too-long" stands for a name of 300 characters, above the 255-byte limit of common Linux
        // file systems. Absolute names are used as they are, the others are put inside the
        // temporary folder.
        string dataFolder = folderName switch
        {
            "too-long" => folder.File(new string('d', 300)),
            _ when folderName.StartsWith('/') => folderName,
            _ => folder.File(folderName),
        };

        ProcessResult run = await OrvexExecutable.RunAsync(folder.Path, Timeout, "--headless", "--quit-after", "1", "--data-dir", dataFolder);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"the data folder '{dataFolder}' cannot be used", run.Errors);
        Assert.Contains(reason, run.Errors);
    }

    [Fact]
    public async Task WithoutADataFolderTheLogGoesToTheStateFolderOneFilePerRunTheLastFiveKept()
    {
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string?>
        {
            ["XDG_STATE_HOME"] = folder.File("state"),
            ["XDG_DATA_HOME"] = folder.File("data"),
        };
        string logs = Path.Combine(folder.File("state"), "orvex");
        Directory.CreateDirectory(logs);
        // Together with orvex.log below, this makes five logs, the full number kept, so the run
        // has to drop one.
        for (int age = 1; age <= 4; age++)
        {
            File.WriteAllText(Path.Combine(logs, $"orvex.{age}.log"), $"run {age} ago");
        }

        File.WriteAllText(Path.Combine(logs, "orvex.log"), "the last run");

        // No --data-dir is passed, so the two XDG variables decide where the files go.
        using (RunningGame game = OrvexExecutable.Start(folder.Path, environment, "--headless", "--quit-after", "1"))
        {
            ProcessResult run = await game.WaitAsync(Timeout);
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        Assert.Contains("Orvex stopped.", File.ReadAllText(Path.Combine(logs, "orvex.log")));
        // Each older log moves up by one: orvex.log became orvex.1.log and "run 3 ago" went from 3
        // to 4. The former orvex.4.log is gone, which keeps the count at five.
        Assert.Equal("the last run", File.ReadAllText(Path.Combine(logs, "orvex.1.log")));
        Assert.Equal("run 3 ago", File.ReadAllText(Path.Combine(logs, "orvex.4.log")));
        Assert.Equal(5, Directory.GetFiles(logs, "orvex*.log").Length);
        Assert.True(File.Exists(Path.Combine(folder.File("data"), "orvex", "prefs.json")), "the preferences are not in the data folder");
    }

    /// <summary>
    /// The number is what is sent to the process, the name is what the log must call it.
    /// </summary>
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public async Task ASignalQuitsTheHeadlessGameCleanly(int signal, string name)
    {
        using var folder = new TempFolder();
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--headless", "--data-dir", folder.Path);
        // Waits until the game has reached the title screen, so the signal meets a running game
        // and not one still starting.
        await game.WaitForLogAsync("Game state: TitleScreen");

        game.Signal(signal);
        ProcessResult run = await game.WaitAsync(Timeout);

        // An interrupted game still exits with 0, not with a code for death by signal.
        Assert.True(run.ExitCode == 0, run.ToString());
        string log = File.ReadAllText(folder.File("orvex.log"));
        Assert.Contains($"Quitting: interrupted by {name}.", log);
        Assert.Contains("Orvex stopped.", log);
        Assert.True(File.Exists(folder.File("prefs.json")), "nothing was saved on the way out");
    }

    [SkippableFact]
    public async Task ASignalQuitsTheWindowCleanlyAndAWindowLargerThanTheScreenOpensAtTheScreensSize()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "16384x16384", "--screenshot", shot, "--data-dir", folder.Path);
        // Keeps the whole line, because its end states the size the window really got.
        string opened = await game.WaitForLogAsync("Window opened: ");
        await game.WaitForLogAsync("Game state: TitleScreen");

        // The game was started without --quit-after, so the signal is what ends it.
        game.Signal(15);
        ProcessResult run = await game.WaitAsync(Timeout);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("A 16384x16384 window does not fit the ", run.Output);
        PngImage image = PngImage.Load(shot);
        // The screenshot has the window's real size, which must agree with the size logged at
        // opening.
        Assert.EndsWith($"{image.Width}x{image.Height}.", opened);
        // Both sides must have shrunk, whatever the size of the screen the test runs on.
        Assert.True(image.Width < 16384 && image.Height < 16384, opened);
        Assert.Contains("Quitting: interrupted by SIGTERM.", run.Output);
        Assert.Contains("Orvex stopped.", run.Output);
    }
}
