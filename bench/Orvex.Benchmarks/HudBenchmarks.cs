using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Benchmarks;

/// <summary>
/// The HUD's number texts once they have shown their values: a whole ten-second countdown to the next wave, one
/// text a fixed step as the wave timer writes it, and a run of kills on the stage's kill counter. Target: no
/// allocation once warm.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    private const int CountdownSteps = 500;

    private World world = null!;
    private NextWaveCounterWidget countdown = null!;
    private KilledEnemiesLabel kills = null!;
    private GameEntity entity = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        var contexts = new Contexts();
        entity = contexts.game.CreateEntity();
        var next = world.CreateGameObject("NextWave");
        countdown = next.AddComponent<NextWaveCounterWidget>();
        countdown.nextWaveLabel = next.AddComponent<Text>();
        var killed = world.CreateGameObject("Kills");
        kills = killed.AddComponent<KilledEnemiesLabel>();
        kills.label = killed.AddComponent<Text>();
        kills.scoreText = "Kills {0}";
        kills.animate = false;
        Countdown();
        Kills();
    }

    [Benchmark(Description = "HUD: a 10 s next-wave countdown, one text per fixed step (500 steps)")]
    public void Countdown()
    {
        var left = 10f;
        for (var i = 0; i < CountdownSteps; i++)
        {
            countdown.OnAnyChangeWaveTime(entity, left);
            left -= 0.02f;
        }
    }

    [Benchmark(Description = "HUD: kills 0 to 99 on the kill counter")]
    public void Kills()
    {
        for (var i = 0; i < 100; i++)
        {
            kills.OnAnyKilledEnemies(entity, i);
        }
    }
}
