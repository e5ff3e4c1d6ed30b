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
    /// <summary>Level 1's sky.</summary>
    private const uint Sky = 0x9EB3CCFF;

    [SkippableFact]
    public async Task The_player_walks_turns_and_jumps_with_keys_and_mouse_and_the_console_frees_the_pointer()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "90", "--data-dir", folder.Path);

        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await WaitForLogAfter(logFile, "Game state: TitleScreen", CurtainOpen);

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
        await WaitForLogAfter(logFile, "Game state: MainMenu", CurtainOpen);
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
        double skyBefore = ShareNear(standing, Sky, 24, step: 2);
        var skyInJump = jumping.Select(picture => ShareNear(picture, Sky, 24, step: 2)).ToList();
        Assert.True(skyInJump.Any(sky => Math.Abs(sky - skyBefore) > 0.01), $"the view did not rise with the jump: sky {skyBefore:P1} then {string.Join(", ", skyInJump.Select(s => s.ToString("P1")))}");
        Assert.True(Occurrences(log, "Pointer freed.") >= 3 && Occurrences(log, "Pointer held in the window.") >= 4, "the console did not free and give back the pointer each time:\n" + log);
    }

    [GeneratedRegex(@"Player at \((-?[0-9.]+), (-?[0-9.]+), (-?[0-9.]+)\) facing (-?[0-9.]+) degrees")]
    private static partial Regex PositionLine();

    /// <summary>Opens the console, asks for the player's position, closes it, and reads the answer from the log.</summary>
    private static async Task<(Vector3 Position, float Yaw)> PlayerPosition(ulong window, string logFile, int nth)
    {
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await WaitForLogCount(logFile, "Pointer freed.", nth);
        await WaitForLogCount(logFile, "Developer console takes typing.", nth);
        await Run("xdotool", "type", "--window", window.ToString(), "--delay", "30", "PlayerPosition");
        await Task.Delay(200);
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "Return");
        await WaitForLogCount(logFile, "Player at (", nth);
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await WaitForLogCount(logFile, "Pointer held in the window.", nth + 1);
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
}
