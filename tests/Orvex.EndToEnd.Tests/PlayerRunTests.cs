using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window, in level 1, played with real keys and mouse: a click whose press and release
/// fall between two frames still leaves the title, holding W walks the player forward, moving the mouse turns it,
/// the space bar lifts the view, and the backquote frees the held pointer for the console and takes it back when
/// the console closes. Where the player stands is read from the log through the console's PlayerPosition. It runs
/// alone, so the window it finds by its title and sends keys to is its own game's.
/// </summary>
[Collection(SoleWindowCollection.Name)]
public partial class PlayerRunTests
{
    private const int LevelOneX = 260;
    private const int LevelOneY = 360;

    /// <summary>Level 1's sky.</summary>
    private const uint Sky = 0x9EB3CCFF;

    [SkippableFact]
    public async Task The_player_walks_turns_and_jumps_with_keys_and_mouse_and_the_console_frees_the_pointer()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY: the window tests need a screen (run them under xvfb-run -a).");
        Skip.IfNot(X11Window.ToolsAvailable, "xdotool is not installed.");
        Skip.IfNot(File.Exists("/usr/bin/import"), "ImageMagick's import is not installed.");
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "90", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await WaitForLog(logFile, "Game state: TitleScreen");
        await Task.Delay(1500);

        // Pressed and released 4 ms apart: both between two frames. The host reads events while it waits for the
        // next frame, so the click counts; on a machine too busy to leave any wait between frames it can still be
        // missed, so it is tried a few times.
        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(200);
        bool left = false;
        for (int attempt = 0; attempt < 5 && !left; attempt++)
        {
            await Run("xdotool", "mousedown", "1", "sleep", "0.004", "mouseup", "1");
            left = await LogSaysWithin(logFile, "Game state: MainMenu", TimeSpan.FromSeconds(3));
        }

        Assert.True(left, "five clicks of 4 ms on the title never reached the map");
        await Task.Delay(1500);
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");
        await WaitForLog(logFile, "Pointer held in the window.");
        await Task.Delay(1000);

        var (start, startYaw) = await PlayerPosition(window, logFile, 1);
        await Run("xdotool", "keydown", "--window", window.ToString(), "w");
        await Task.Delay(1200);
        await Run("xdotool", "keyup", "--window", window.ToString(), "w");
        await Task.Delay(500);
        var (walked, walkedYaw) = await PlayerPosition(window, logFile, 2);

        // Spread over several frames: a frame's look reaches the body through the physics steps that follow it.
        for (int i = 0; i < 10; i++)
        {
            await Run("xdotool", "mousemove_relative", "--", "20", "0");
            await Task.Delay(50);
        }

        await Task.Delay(500);
        var (_, turnedYaw) = await PlayerPosition(window, logFile, 3);

        PngImage standing = await Capture(window, folder.File("standing.png"));
        await Run("xdotool", "key", "--window", window.ToString(), "space");
        var jumping = new List<PngImage>();
        for (int i = 0; i < 4; i++)
        {
            await Task.Delay(120);
            jumping.Add(await Capture(window, folder.File($"jumping{i}.png")));
        }

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        Assert.DoesNotContain("[Error]", log);

        var forward = new Vector3(MathF.Sin(startYaw * MathF.PI / 180f), 0f, MathF.Cos(startYaw * MathF.PI / 180f));
        float along = Vector3.Dot(walked - start, forward);
        Assert.True(along > 3f, $"holding W for 1.2 s walked {along:F2} m forward, from {start} to {walked}");
        Assert.Equal(startYaw, walkedYaw, 1);
        float turned = DeltaAngle(walkedYaw, turnedYaw);
        Assert.True(turned > 5f, $"moving the mouse right turned the player by {turned:F1} degrees");
        double skyBefore = Share(standing, Sky);
        var skyInJump = jumping.Select(picture => Share(picture, Sky)).ToList();
        Assert.True(skyInJump.Any(sky => Math.Abs(sky - skyBefore) > 0.01), $"the view did not rise with the jump: sky {skyBefore:P1} then {string.Join(", ", skyInJump.Select(s => s.ToString("P1")))}");
        Assert.True(Count(log, "Pointer freed.") >= 3 && Count(log, "Pointer held in the window.") >= 4, "the console did not free and give back the pointer each time:\n" + log);
    }

    [GeneratedRegex(@"Player at \((-?[0-9.]+), (-?[0-9.]+), (-?[0-9.]+)\) facing (-?[0-9.]+) degrees")]
    private static partial Regex PositionLine();

    /// <summary>Opens the console, asks for the player's position, closes it, and reads the answer from the log.</summary>
    private static async Task<(Vector3 Position, float Yaw)> PlayerPosition(ulong window, string logFile, int nth)
    {
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await WaitForCount(logFile, "Pointer freed.", nth);
        await Task.Delay(300);
        await Run("xdotool", "type", "--window", window.ToString(), "--delay", "30", "PlayerPosition");
        await Task.Delay(200);
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "Return");
        await WaitForCount(logFile, "Player at (", nth);
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await WaitForCount(logFile, "Pointer held in the window.", nth + 1);
        await Task.Delay(300);

        var matches = PositionLine().Matches(await ReadLog(logFile));
        var last = matches[^1].Groups;
        float F(int i) => float.Parse(last[i].Value, CultureInfo.InvariantCulture);
        return (new Vector3(F(1), F(2), F(3)), F(4));
    }

    private static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    private static int Count(string text, string what)
    {
        int count = 0;
        for (int at = text.IndexOf(what, StringComparison.Ordinal); at >= 0; at = text.IndexOf(what, at + what.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static async Task<PngImage> Capture(ulong window, string path)
    {
        await Run("import", "-window", window.ToString(), path);
        return PngImage.Load(path);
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

    private static bool IsNear(uint rgba, uint expected, int tolerance = 24)
    {
        for (int shift = 8; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((rgba >> shift) & 0xFF) - (int)((expected >> shift) & 0xFF)) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static Task WaitForLog(string path, string line) => WaitForCount(path, line, 1);

    private static async Task<bool> LogSaysWithin(string path, string line, TimeSpan time)
    {
        var deadline = DateTime.UtcNow + time;
        while (DateTime.UtcNow < deadline)
        {
            if (Count(await ReadLog(path), line) >= 1)
            {
                return true;
            }

            await Task.Delay(100);
        }

        return false;
    }

    private static async Task WaitForCount(string path, string line, int count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (Count(await ReadLog(path), line) >= count)
            {
                return;
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"The log never said '{line}' {count} times:\n{await ReadLog(path)}");
    }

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
