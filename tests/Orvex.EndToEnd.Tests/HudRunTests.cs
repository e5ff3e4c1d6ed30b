/*
 * Plays the game through xdotool and checks the HUD and the settings window by sampling fixed
 * rectangles of captured pictures. Both tests go through IntoLevelOne, and the settings test
 * continues through OpenSettings, with log lines marking when each window has opened or closed.
 * All coordinates belong to a 1280×720 window, so every start passes that size. The settings test
 * runs the game twice on one data folder, which is what carries the volume over the restart.
 */
using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window: in level 1 the HUD draws the health bar, the stage, the ammunition and the held
/// gun's icon, and a shot changes the clip number; a music volume dragged down in the settings window is still down
/// after a restart.
/// </summary>
[Collection(BootRunCollection.Name)]
public class HudRunTests
{
    /// <summary>The health bar's red.</summary>
    private const uint HealthRed = 0xD9333FFF;

    /// <summary>The steel grey of the pistol's drawn icon.</summary>
    private const uint PistolGrey = 0x8A96ABFF;

    private static void SkipWithoutScreen()
    {
        SkipWithoutWindowTools();
    }

    /// <summary>
    /// The game must already be started with its log at this path. The extra two seconds after
    /// entering the level give the HUD time to be drawn before a caller takes pictures or sends
    /// keys.
    /// </summary>
    private static async Task<ulong> IntoLevelOne(string logFile)
    {
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await EnterLevelOne(window, logFile);
        await Task.Delay(2000);
        return window;
    }

    [SkippableFact]
    public async Task In_level_one_the_hud_shows_health_stage_and_ammunition_and_a_shot_changes_the_clip_number()
    {
        SkipWithoutScreen();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);
        ulong window = await IntoLevelOne(logFile);

        // The pointer is placed before the first picture and stays there, so moving it adds no
        // difference between the two pictures.
        await Run("xdotool", "mousemove", "--window", window.ToString(), "640", "360");
        await Task.Delay(300);
        PngImage before = await Capture(window, folder.File("before.png"));
        await Run("xdotool", "mousedown", "1");
        // The button is held for 120 ms so that a game reading it once a frame can see it down;
        // the later 600 ms lets the new number reach the screen.
        await Task.Delay(120);
        await Run("xdotool", "mouseup", "1");
        await Task.Delay(600);
        PngImage after = await Capture(window, folder.File("after.png"));
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Share(before, 80, 88, 300, 16, p => IsNear(p, HealthRed, 40)) > 0.5, "no red health bar at the top left");
        Assert.True(Share(before, 560, 45, 160, 30, IsBright) > 0.02, "no stage label at the top centre");
        Assert.True(Share(before, 1000, 600, 140, 60, IsBright) > 0.02, "no clip number at the bottom right");
        Assert.True(Share(before, 1044, 526, 112, 56, p => IsNear(p, PistolGrey, 30)) > 0.03, "no pistol icon above the ammunition");
        // The rectangle has 140 × 60 = 8,400 pixels, so more than 168 must turn bright or stop
        // being bright.
        double changed = Changed(before, after, 1000, 600, 140, 60);
        Assert.True(changed > 0.02, $"the clip number did not change after a shot: {changed:P2} of its pixels changed");
    }

    [SkippableFact]
    public async Task A_music_volume_dragged_down_in_the_settings_window_is_still_down_after_a_restart()
    {
        SkipWithoutScreen();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        // The block ends the first process before the second starts, while the folder outlives
        // both.
        using (RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path))
        {
            ulong window = await OpenSettings(logFile);
            await Run("xdotool", "mousemove", "--window", window.ToString(), "898", "160");
            await Task.Delay(200);
            await Run("xdotool", "mousedown", "1");
            await Task.Delay(100);
            // The drag goes from 898 to 700 in two steps with the button down, so the slider gets
            // motion while held and not just a jump at release.
            await Run("xdotool", "mousemove", "--window", window.ToString(), "750", "160");
            await Task.Delay(100);
            await Run("xdotool", "mousemove", "--window", window.ToString(), "700", "160");
            await Task.Delay(200);
            await Run("xdotool", "mouseup", "1");
            await Task.Delay(500);
            // Back to the pause window and on with the game: the settings are stored in game time.
            await Click(window, 640, 620);
            await WaitForLog(logFile, "Window SettingsWindow closed.");
            await Task.Delay(600);
            await Run("xdotool", "key", "--window", window.ToString(), "Escape");
            await WaitForLog(logFile, "Window PauseWindow closed.");
            await Task.Delay(1000);
            X11Window.RequestClose(window);
            ProcessResult first = await game.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(first.ExitCode == 0, first.ToString());
        }

        // The second run waits for the same log lines as the first. With the old file gone, they
        // can only come from the new process.
        File.Delete(logFile);
        using (RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path))
        {
            ulong window = await OpenSettings(logFile);
            PngImage settings = await Capture(window, folder.File("settings.png"));
            X11Window.RequestClose(window);
            ProcessResult second = await game.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(second.ExitCode == 0, second.ToString());
            // The sampled columns 680 to 719 surround the drop point at 700, and columns 880 to
            // 909 below surround the starting point at 898. Checking both tells a kept volume from
            // a reset one.
            Assert.True(Share(settings, 680, 150, 40, 20, IsBright) > 0.2, "the music slider's handle is not where it was dragged to");
            Assert.True(Share(settings, 880, 150, 30, 20, IsBright) < 0.2, "the music slider's handle is back at full volume");
        }
    }

    /// <summary>Into level 1, the pause window, and its settings button.</summary>
    private static async Task<ulong> OpenSettings(string logFile)
    {
        ulong window = await IntoLevelOne(logFile);
        // Escape opens the pause window here, and the same key closes it later in the settings
        // test. Each press is followed by a wait for its log line, so the next input does not
        // reach the wrong window.
        await Run("xdotool", "key", "--window", window.ToString(), "Escape");
        await WaitForLog(logFile, "Window PauseWindow opened.");
        await Task.Delay(800);
        await Click(window, 640, 400);
        await WaitForLog(logFile, "Window SettingsWindow opened.");
        await Task.Delay(800);
        return window;
    }

    /// <summary>
    /// Red, green and blue must each exceed 220, and the lowest byte is ignored. The health bar's
    /// red, 0xD9333FFF, fails already on its first channel, 217.
    /// </summary>
    private static bool IsBright(uint rgba) => ((rgba >> 24) & 0xFF) > 220 && ((rgba >> 16) & 0xFF) > 220 && ((rgba >> 8) & 0xFF) > 220;

    /// <summary>
    /// Counts pixels that cross the bright threshold in either direction, so a dark background
    /// shifting to another dark shade behind the digits does not count. The rectangle is not
    /// clipped and has to lie inside both pictures.
    /// </summary>
    private static double Changed(PngImage first, PngImage second, int x0, int y0, int width, int height)
    {
        int changed = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                changed += IsBright(first.PixelAt(x, y)) != IsBright(second.PixelAt(x, y)) ? 1 : 0;
            }
        }

        return changed / (double)(width * height);
    }
}
