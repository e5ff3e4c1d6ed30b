using System.Diagnostics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Input;
using Orvex.Game.Tests.Core;
using Xunit.Abstractions;

namespace Orvex.Game.Tests.Autopilot;

/// <summary>
/// The real game, headless, played by the autopilot through the keyboard and mouse only: it wins the first two
/// levels within the time a new player would take at most, and lets go of the devices when the fight ends. On
/// request it also plays the later three and plays level 1 at a newcomer's pace, to see how the zone is tuned.
/// </summary>
[Collection(BootCollection.Name)]
public sealed class AutopilotPlayTests : IDisposable
{
    private readonly BootWorld _boot = new();
    private readonly ITestOutputHelper _output;

    public AutopilotPlayTests(ITestOutputHelper output)
    {
        _output = output;
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    private InputSnapshot Devices => InputSnapshot.Of(_boot.World);

    private GameState State => Meta.hasGameState ? Meta.gameState.current : GameState.None;

    private void RunUntil(Func<bool> condition, string what, float seconds = 30f) =>
        Assert.True(_boot.Host.RunUntil(condition, seconds, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    /// <summary>From the title, the level's arena loaded through the console and its fight begun.</summary>
    private void StartLevel(int levelIndex)
    {
        RunUntil(() => State == GameState.TitleScreen && !Meta.hasArenaLoading, "reached the title");
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute($"LoadLevel 0 {levelIndex} Default")).Succeeded);
        RunUntil(() => State == GameState.Gameplay && !Meta.hasArenaLoading && !Meta.isLoadingScreenVisible, "entered gameplay");
    }

    /// <summary>Frames as a desktop host runs them: the frame of the devices begun, then the loop (the autopilot writes the devices in it).</summary>
    private float PlayUntilTheFightEnds(float limit)
    {
        float start = _boot.Time;
        while (State == GameState.Gameplay && _boot.Time - start < limit)
        {
            Devices.BeginFrame();
            _boot.Host.Step(BootWorld.Frame);
        }

        return _boot.Time - start;
    }

    [Theory]
    [InlineData(0, 240f)]
    [InlineData(1, 300f)]
    public void The_autopilot_wins_the_level_through_the_devices_alone_within_its_time(int levelIndex, float limit) => WinLevel(levelIndex, limit);

    [TuningTheory]
    [InlineData(2, 400f)]
    [InlineData(3, 400f)]
    [InlineData(4, 500f)]
    public void The_autopilot_wins_the_later_levels_too(int levelIndex, float limit) => WinLevel(levelIndex, limit);

    private void WinLevel(int levelIndex, float limit)
    {
        StartLevel(levelIndex);
        var pilot = AutopilotInputHook.Install(_boot.World);
        var clock = Stopwatch.StartNew();

        float played = PlayUntilTheFightEnds(limit);

        var game = Contexts.sharedInstance.game;
        string story = $"level {levelIndex + 1}: {State} after {played:F1} s of play, {(game.hasKilledEnemies ? game.killedEnemies.value : 0)} killed, wave {(game.hasWave ? game.wave.value : -1)}\n"
            + string.Join("\n", _boot.Log.Lines.TakeLast(30));
        Assert.True(State == GameState.GameOver, story);
        Assert.True(Meta.gameResult.value == GameResult.Success, story);
        Assert.True(_boot.Log.Contains("Game result: Success"), story);
        _output.WriteLine($"Level {levelIndex + 1} won in {played:F1} s of game time ({clock.Elapsed.TotalSeconds:F1} s of wall time), {pilot.Pilot.View.HealthShare:P0} of its health left.");

        // The fight is over: what it held is let go.
        Devices.BeginFrame();
        _boot.Host.Step(BootWorld.Frame);
        Assert.False(Devices.IsMouseButtonDown(MouseButton.Left) || Devices.IsKeyDown(Key.W) || Devices.IsKeyDown(Key.S) || Devices.IsKeyDown(Key.A) || Devices.IsKeyDown(Key.D));
    }

    [TuningFact]
    public void A_newcomer_wins_level_one_within_four_minutes_and_not_at_a_rush()
    {
        StartLevel(0);
        var pilot = AutopilotInputHook.Install(_boot.World, AutopilotSkill.Newcomer);

        float played = PlayUntilTheFightEnds(300f);

        Assert.True(State == GameState.GameOver && Meta.gameResult.value == GameResult.Success, $"{State} after {played:F1} s\n" + string.Join("\n", _boot.Log.Lines.TakeLast(20)));
        Assert.InRange(played, 40f, 240f);
        _output.WriteLine($"A newcomer won level 1 in {played:F1} s of game time, {pilot.Pilot.View.HealthShare:P0} of its health left.");
    }

    [Fact]
    public void Outside_a_fight_the_autopilot_leaves_the_devices_to_the_player()
    {
        RunUntil(() => State == GameState.TitleScreen && !Meta.hasArenaLoading, "reached the title");
        AutopilotInputHook.Install(_boot.World);
        for (int i = 0; i < 30; i++)
        {
            Devices.BeginFrame();
            Devices.SetKey(Key.S, true);
            Devices.SetMouse(Devices.MousePosition, new System.Numerics.Vector2(3f, 0f));
            _boot.Host.Step(BootWorld.Frame);
            Assert.True(Devices.IsKeyDown(Key.S));
            Assert.Equal(new System.Numerics.Vector2(3f, 0f), Devices.MouseDelta);
        }

        Assert.Equal(GameState.TitleScreen, State);
    }
}
