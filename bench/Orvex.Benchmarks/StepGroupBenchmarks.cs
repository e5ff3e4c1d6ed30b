using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex.Benchmarks;

/// <summary>
/// The game's two step groups with every member in place over contexts without entities (the groups of the game
/// right after boot), driven by the scene controller as the game drives them: one physics step of the fixed-step group (frame timer, execute, cleanup), and one whole
/// frame of the engine loop in which both groups run once. Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StepGroupBenchmarks
{
    private const float Step = 0.02f;

    private World world = null!;
    private GameController controller = null!;
    private FrameTimer frameTimer = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { FixedDeltaTime = Step, LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        var contexts = new Contexts();
        var container = new DiContainer(world);
        container.Bind<World>().FromInstance(world);
        container.Bind<EngineLog>().FromInstance(world.Log);
        container.Bind<Clock>().FromInstance(world.Time);
        container.Bind<FrameTimer>().AsSingle();
        container.Bind<VariableStepSystems>().FromInstance(new VariableStepSystems(contexts));
        container.Bind<FixedStepSystems>().FromInstance(new FixedStepSystems(contexts));
        var gameObject = world.CreateGameObject("GameController");
        controller = gameObject.AddComponent<GameController>();
        container.InjectGameObject(gameObject);
        frameTimer = container.Resolve<FrameTimer>();

        // Warm up: Start runs, the update lists settle, the groups run a few times.
        for (int i = 0; i < 10; i++)
        {
            world.Loop.RunFrame(Step, Step);
        }
    }

    [Benchmark(Description = "one fixed step of the fixed-step group")]
    public void FixedStep()
    {
        frameTimer.Update();
        controller.FixedStepUpdate();
    }

    [Benchmark(Description = "one frame: one fixed step and one variable step")]
    public void FrameOfBothGroups() => world.Loop.RunFrame(Step, Step);
}
