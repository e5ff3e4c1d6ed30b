using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Scenes;

namespace Orvex.Benchmarks;

/// <summary>
/// The loop's own cost: one frame of 1,000 active behaviours whose Update is overridden but empty, with exactly
/// one fixed step in it. Target: no allocation once warm, under 50 µs.
/// </summary>
[MemoryDiagnoser]
public class LoopBenchmarks
{
    private const int BehaviourCount = 1000;
    private const float Step = 0.02f;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { FixedDeltaTime = Step, LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        for (int i = 0; i < BehaviourCount; i++)
        {
            world.CreateGameObject("Idle " + i).AddComponent<IdleBehaviour>();
        }

        // Warm up: Start runs, the update lists settle.
        for (int i = 0; i < 10; i++)
        {
            world.Loop.RunFrame(Step, Step);
        }
    }

    [Benchmark(Description = "frame: 1,000 empty Updates + 1 fixed step")]
    public void FrameWithOneFixedStep() => world.Loop.RunFrame(Step, Step);

    public sealed class IdleBehaviour : Behaviour
    {
        protected override void Update()
        {
        }
    }
}
