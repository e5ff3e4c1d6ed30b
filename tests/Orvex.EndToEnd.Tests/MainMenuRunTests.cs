using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The real executable in a window: the main menu shows its middle panel with the level buttons over the lit scene
/// and the panel row under it; a mouse drag to the left slides the strip on to the settings panel and it settles
/// there with the row's highlight under its button; the row's middle button brings the levels back, and level 1
/// still starts the arena.
/// </summary>
[Collection(BootRunCollection.Name)]
public class MainMenuRunTests
{
    /// <summary>The buttons' face (sampled off their labels).</summary>
    private const uint ButtonBlue = 0x3A7CA5FF;

    /// <summary>The row's highlight behind the current panel's button.</summary>
    private const uint Highlight = 0x3D6380FF;

    /// <summary>The row at 1280×720: 720 px wide from x 280, 92 px tall over the bottom 24 px; the current button 320 px wide, the others 200.</summary>
    private const int RowTop = 604;
    private const int MiddleButtonX = 580;
    private const int RowY = 650;

    [SkippableFact]
    public async Task A_drag_slides_the_menu_to_the_next_panel_the_row_brings_the_levels_back_and_level_one_still_starts()
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", "1280x720", "--quit-after", "60", "--data-dir", folder.Path);
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        await WaitForLog(logFile, "Game state: TitleScreen");
        await Task.Delay(1500);
        await Click(window, 640, 360);
        await WaitForLog(logFile, "Game state: MainMenu");
        await Task.Delay(1500);
        PngImage levels = await Capture(window, folder.File("levels.png"));

        await Run("xdotool", "mousemove", "--window", window.ToString(), "1000", "300");
        await Task.Delay(200);
        await Run("xdotool", "mousedown", "1");
        for (int x = 950; x >= 500; x -= 50)
        {
            await Run("xdotool", "mousemove", "--window", window.ToString(), x.ToString(), "300");
            await Task.Delay(30);
        }

        await Run("xdotool", "mouseup", "1");
        await Task.Delay(1500);
        PngImage settings = await Capture(window, folder.File("settings.png"));

        await Click(window, MiddleButtonX, RowY);
        await Task.Delay(1500);
        PngImage back = await Capture(window, folder.File("back.png"));
        await Click(window, LevelOneX, LevelOneY);
        await WaitForLog(logFile, "Game state: Gameplay");
        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(ShareOf(levels, LevelOneX - 60, LevelOneY - 60, 20, 20, ButtonBlue) > 0.8, "no level 1 button on the middle panel");
        Assert.True(ShareOf(levels, 500, RowTop + 4, 40, 6, Highlight) > 0.8, "the row's highlight is not under the middle button");
        Assert.True(Share(levels, 300, 200, 680, 200, p => !IsNear(p, ButtonBlue, 40)) > 0.2, "no scene behind the level buttons");
        Assert.True(ShareOf(settings, LevelOneX - 60, LevelOneY - 60, 20, 20, ButtonBlue) < 0.2, "the level buttons stayed after the drag");
        Assert.True(ShareOf(settings, 500, 340, 40, 20, ButtonBlue) > 0.8, "no settings button on the right panel after the drag");
        Assert.True(ShareOf(settings, 950, RowTop + 4, 40, 6, Highlight) > 0.8, "the row's highlight did not move under the right button");
        Assert.True(ShareOf(back, LevelOneX - 60, LevelOneY - 60, 20, 20, ButtonBlue) > 0.8, "the middle row button did not bring the levels back");
    }

    private static double ShareOf(PngImage image, int x0, int y0, int width, int height, uint colour) =>
        Share(image, x0, y0, width, height, p => IsNear(p, colour, 24));
}
