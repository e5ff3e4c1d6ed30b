using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable with <c>--touch</c>: in level 1 a press of the left mouse button on the left of the screen
/// brings out the joystick under it, dragging it up shows the knob pushed up (a light disc over the scene) and
/// walks the player forward, and the pointer is never held. Where the player stands is read from the log through the console's PlayerPosition.
/// </summary>
[Collection(SoleWindowCollection.Name)]
public partial class TouchRunTests
{
    /// <summary>Where the thumb goes down, in window pixels (y down): inside the joystick's area.</summary>
    private const int StickX = 250;
    private const int StickY = 550;

    [SkippableFact]
    public async Task With_touch_on_a_drag_on_the_joystick_shows_the_stick_and_walks_the_player()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "90", "--data-dir", folder.Path, "--touch");
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        await Task.Delay(2000);

        var (start, yaw) = await PlayerPosition(window, logFile, 1);
        await Run("xdotool", "mousemove", "--window", window.ToString(), StickX.ToString(), StickY.ToString());
        await Task.Delay(200);
        PngImage before = await Capture(window, folder.File("before.png"));
        await Run("xdotool", "mousedown", "1");
        await Task.Delay(150);
        // Up in steps over several frames, past the knob's range: the knob stays on its edge, 60 pixels up.
        for (int y = StickY - 10; y >= StickY - 90; y -= 10)
        {
            await Run("xdotool", "mousemove", "--window", window.ToString(), StickX.ToString(), y.ToString());
            await Task.Delay(40);
        }

        await Task.Delay(300);
        PngImage dragging = await Capture(window, folder.File("dragging.png"));
        await Task.Delay(900);
        await Run("xdotool", "mouseup", "1");
        await Task.Delay(500);
        var (walked, _) = await PlayerPosition(window, logFile, 2);

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await ReadLog(logFile);
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("Touch controls on", log);
        Assert.DoesNotContain("Pointer held in the window.", log);

        var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        float along = Vector3.Dot(walked - start, forward);
        Assert.True(along > 2f, $"the stick held up for about 1.5 s walked {along:F2} m forward, from {start} to {walked}");

        // The knob is a light disc (light over any background) 60 pixels above where the thumb went down. Hiding it
        // on release is left to the headless tests: by then the player has walked, and what lies behind the spot
        // may be light itself.
        double knob = Share(dragging, StickX - 15, StickY - 75, 30, 30, IsLight);
        Assert.True(knob > 0.6, $"no joystick knob above the thumb: {knob:P0} of its pixels are light");
        Assert.True(Share(before, StickX - 15, StickY - 75, 30, 30, IsLight) < knob - 0.3, "the knob was there before the press");
    }

    [GeneratedRegex(@"Player at \((-?[0-9.]+), (-?[0-9.]+), (-?[0-9.]+)\) facing (-?[0-9.]+) degrees")]
    private static partial Regex PositionLine();

    /// <summary>Opens the console, asks for the player's position, closes it, and reads the answer from the log.</summary>
    private static async Task<(Vector3 Position, float Yaw)> PlayerPosition(ulong window, string logFile, int nth)
    {
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await Task.Delay(500);
        await Run("xdotool", "type", "--window", window.ToString(), "--delay", "30", "PlayerPosition");
        await Task.Delay(200);
        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "Return");
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        MatchCollection matches;
        while ((matches = PositionLine().Matches(await ReadLog(logFile))).Count < nth)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the console never answered PlayerPosition {nth} times");
            await Task.Delay(100);
        }

        await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
        await Task.Delay(500);
        var last = matches[nth - 1].Groups;
        float F(int i) => float.Parse(last[i].Value, CultureInfo.InvariantCulture);
        return (new Vector3(F(1), F(2), F(3)), F(4));
    }

    private static bool IsLight(uint rgba) => ((rgba >> 24) & 0xFF) > 170 && ((rgba >> 16) & 0xFF) > 170 && ((rgba >> 8) & 0xFF) > 170;
}
