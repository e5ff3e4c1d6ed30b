using BenchmarkDotNet.Attributes;

namespace Orvex.Benchmarks;

/// <summary>
/// One frame of the real game booted headless: on the title screen, in the main menu (the zone map) and in an arena
/// during gameplay, each warmed for 300 frames first. Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameFrameBenchmarks
{
    private BootedGameRig rig = null!;

    [GlobalSetup(Target = nameof(TitleScreenFrame))]
    public void SetupTitleScreen()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.Warm();
    }

    [GlobalSetup(Target = nameof(MainMenuFrame))]
    public void SetupMainMenu()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.Warm();
    }

    [GlobalSetup(Target = nameof(ArenaFrame))]
    public void SetupArena()
    {
        rig = new BootedGameRig();
        rig.BootToTitle();
        rig.EnterMainMenu();
        rig.EnterArena();
        rig.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [Benchmark(Description = "frame: title screen")]
    public void TitleScreenFrame() => rig.Step();

    [Benchmark(Description = "frame: main menu, zone map")]
    public void MainMenuFrame() => rig.Step();

    [Benchmark(Description = "frame: arena in gameplay")]
    public void ArenaFrame() => rig.Step();
}
