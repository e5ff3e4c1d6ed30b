using System.Globalization;
using static Orvex.EndToEnd.Tests.WindowDriver;

namespace Orvex.EndToEnd.Tests;

/// <summary>
/// The road of a new player in the real window, at 1280×720 and at 1920×1080: the title, the map, the levels in turn (the HUD and the controls on screen, the stage won through the developer console, the end window
/// saying so, back to the map), then a lost stage and its retry. Positions are those of the 1280×720 layout, scaled
/// with the window; pictures are checked where the health bar, the controls, the clip number and the end window's
/// panel stand.
/// </summary>
[Collection(BootRunCollection.Name)]
public class NewPlayerRoadRunTests
{
    private const uint HealthRed = 0xD9333FFF;
    private const uint ClearedGreen = 0x215A33FF;
    private const uint DefeatedRed = 0x661A1AFF;

    /// <summary>At 1280×720 the whole zone; at 1920×1080 (the same layout, half as large again) the first two levels.</summary>
    [SkippableTheory]
    [InlineData(1280, 720, 5)]
    [InlineData(1920, 1080, 2)]
    public async Task A_new_player_goes_from_the_title_through_the_levels_and_retries_a_lost_one(int width, int height, int levels)
    {
        SkipWithoutWindowTools();
        using var folder = new TempFolder();
        string logFile = Path.Combine(folder.Path, "orvex.log");
        string size = width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);
        using RunningGame game = OrvexExecutable.Start(folder.Path, "--size", size, "--quit-after", "240", "--data-dir", folder.Path);
        float scale = height / 720f;
        ulong window = await X11Window.FindAsync("Orvex", TimeSpan.FromSeconds(30));
        var road = new Road(window, logFile, scale, folder);

        await road.AfterCurtain("Game state: TitleScreen");
        await road.Click(640, 360);
        await road.AfterCurtain("Game state: MainMenu");
        for (int level = 1; level <= levels; level++)
        {
            await road.Play(level);
            PngImage hud = await road.Capture($"level{level}.png");
            road.AssertHud(hud, level);
            await road.Console("ForceSuccess");
            PngImage end = await road.EndWindow($"cleared{level}.png");
            road.AssertPanel(end, ClearedGreen, $"level {level}'s end window does not show the cleared panel");
            await road.Click(640, 450);
            await road.AfterCurtain("Game state: MainMenu");
        }

        await road.Play(levels);
        await road.Console("ForceFailure");
        road.AssertPanel(await road.EndWindow("defeated.png"), DefeatedRed, "the end window of a lost stage does not show the defeated panel");
        await road.Click(640, 450);
        await road.AfterCurtain("Game state: MainMenu");
        await road.Play(levels);
        road.AssertHud(await road.Capture("retry.png"), levels);

        X11Window.RequestClose(window);
        ProcessResult run = await game.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0, run.ToString());
        string log = await File.ReadAllTextAsync(logFile);
        for (int level = 1; level <= levels; level++)
        {
            Assert.Contains($"Scene loaded: Arena0{level}", log);
        }

        Assert.Equal(levels, Count(log, "Game result: Success"));
        Assert.Equal(1, Count(log, "Game result: Failure"));
        Assert.DoesNotContain("Fire-and-forget task failed", log);
        string errors = string.Join('\n', log.Split('\n').Where(line => line.Contains("[Error]", StringComparison.Ordinal)));
        Assert.True(errors.Length == 0, "the game logged errors:\n" + errors);
    }

    private static int Count(string text, string line)
    {
        int count = 0;
        for (int at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>One walk along the road: clicks and pictures at the 1280×720 layout's places, scaled; waits on the log.</summary>
    private sealed class Road(ulong window, string logFile, float scale, TempFolder folder)
    {
        private int _logSeen;

        private int X(float at) => (int)MathF.Round(at * scale);

        /// <summary>
        /// A click as a hand gives it: the pointer travels to the place first (a pointer already resting there, where
        /// the window put it back on leaving play, would send no motion for the game to see).
        /// </summary>
        public async Task Click(float x, float y)
        {
            await Run("xdotool", "mousemove", "--window", window.ToString(), X(x + 30).ToString(CultureInfo.InvariantCulture), X(y + 30).ToString(CultureInfo.InvariantCulture));
            await Task.Delay(100);
            await WindowDriver.Click(window, X(x), X(y));
        }

        public Task<PngImage> Capture(string name) => WindowDriver.Capture(window, folder.File(name));

        /// <summary>Waits for <paramref name="line"/> after the last line waited for, then for the loading curtain in front of it to open.</summary>
        public async Task AfterCurtain(string line)
        {
            _logSeen = await After(line);
            _logSeen = await After("Loading curtain open.");
            await Task.Delay(600);
        }

        /// <summary>The level's button on the map (five of 150 px, 40 px apart, centred), and open play.</summary>
        public async Task Play(int level)
        {
            await Click(260 + (190 * (level - 1)), 360);
            await AfterCurtain("Game state: Gameplay");
            await Task.Delay(400);
        }

        /// <summary>
        /// Opens the developer console, runs <paramref name="command"/> (seen in the log) and closes it again. The
        /// backquote toggles the console, so each toggle is checked on the picture and sent again when it was lost.
        /// </summary>
        public async Task Console(string command)
        {
            await Toggle(open: true);
            for (int attempt = 0; attempt < 3; attempt++)
            {
                await Run("xdotool", "type", "--window", window.ToString(), "--delay", "30", command);
                await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "Return");
                if (await Seen("Console: " + command, TimeSpan.FromSeconds(3)))
                {
                    break;
                }
            }

            _logSeen = await After("Console: " + command);
            await Toggle(open: false);
        }

        private async Task Toggle(bool open)
        {
            for (int attempt = 0; attempt < 5; attempt++)
            {
                await Task.Delay(500);
                if (ConsoleShown(await Capture("console.png")) == open)
                {
                    return;
                }

                await Run("xdotool", "key", "--window", window.ToString(), "--delay", "0", "grave");
            }

            Assert.Fail(open ? "the developer console never opened" : "the developer console never closed");
        }

        /// <summary>The console's blue title bar (a fixed size in pixels, at the top left).</summary>
        private static bool ConsoleShown(PngImage picture) => Share(picture, 100, 22, 500, 6, p => IsNear(p, 0x294A7AFF, 24)) > 0.8;

        private async Task<bool> Seen(string line, TimeSpan timeout)
        {
            var deadline = DateTime.UtcNow + timeout;
            while (DateTime.UtcNow < deadline)
            {
                if ((await ReadLog(logFile)).IndexOf(line, _logSeen, StringComparison.Ordinal) >= 0)
                {
                    return true;
                }

                await Task.Delay(100);
            }

            return false;
        }

        public async Task<PngImage> EndWindow(string name)
        {
            _logSeen = await After("Window EndWindow opened.");
            await Task.Delay(900);
            return await Capture(name);
        }

        public void AssertHud(PngImage picture, int level)
        {
            Assert.True(Share(picture, X(80), X(88), X(300), X(16), p => IsNear(p, HealthRed, 40)) > 0.5, $"level {level}: no red health bar at the top left");
            Assert.True(Share(picture, X(1000), X(600), X(140), X(60), IsBright) > 0.02, $"level {level}: no clip number at the bottom right");
            Assert.True(Share(picture, X(20), X(660), X(460), X(44), IsLight) > 0.01, $"level {level}: no controls at the bottom left");
        }

        public void AssertPanel(PngImage picture, uint colour, string what) =>
            Assert.True(Share(picture, X(330), X(300), X(80), X(80), p => IsNear(p, colour, 40)) > 0.6, what);

        private async Task<int> After(string line)
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(40);
            while (DateTime.UtcNow < deadline)
            {
                string log = await ReadLog(logFile);
                int at = log.IndexOf(line, _logSeen, StringComparison.Ordinal);
                if (at >= 0)
                {
                    return at + line.Length;
                }

                await Task.Delay(100);
            }

            throw new TimeoutException($"The log never said '{line}' after what came before:\n{await ReadLog(logFile)}");
        }

        private static bool IsBright(uint rgba) => IsAbove(rgba, 220);

        /// <summary>The controls' letters are a little see-through, so they read somewhat darker than white.</summary>
        private static bool IsLight(uint rgba) => IsAbove(rgba, 180);

        private static bool IsAbove(uint rgba, int level) => ((rgba >> 24) & 0xFF) > level && ((rgba >> 16) & 0xFF) > level && ((rgba >> 8) & 0xFF) > level;
    }
}
