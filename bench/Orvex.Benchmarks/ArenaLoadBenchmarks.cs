using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Orvex.Benchmarks;

/// <summary>
/// The real game booted headless, from a press of the level button on the zone map to the game state
/// <c>Gameplay</c>: the curtain closing, the arena's scene built (level geometry, navigation grid, spawners,
/// props), the player placed and the state changed. Frames run at 1/60 s of game time each, as fast as they can;
/// each measured run is one load, starting from the map (the arena of the run before is left first).
/// Levels 1 and 5 (the busiest). Target: under 0.5 s.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class ArenaLoadBenchmarks
{
    private BootedGameRig rig = null!;

    [Params(0, 4)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
    }

    [IterationSetup]
    public void BackOnTheMap()
    {
        if (rig.World.Scenes.GetSceneByName("Zone01Map") is null)
        {
            rig.BackToMap();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [Benchmark(Description = "level button to gameplay")]
    public void LevelButtonToGameplay()
    {
        rig.PressLevelButton(Level);
        rig.RunUntilGameplay();
    }
}
