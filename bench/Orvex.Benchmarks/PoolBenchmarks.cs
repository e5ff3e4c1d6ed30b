using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex.Benchmarks;

/// <summary>
/// The general object pool under load: each step 1,000 instances (a root and a child, each with a behaviour that
/// answers the pool's messages) are handed out at a position and given back, then the frame runs.
/// Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PoolBenchmarks
{
    private const int InstanceCount = 1000;
    private const float Step = 0.02f;

    private readonly GameObject[] handedOut = new GameObject[InstanceCount];
    private World world = null!;
    private ObjectPoolManager pools = null!;
    private GameObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { FixedDeltaTime = Step, LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        var container = new DiContainer(world);
        pools = new ObjectPoolManager(world.CreateGameObject("Pools").Transform, container);
        template = world.CreateTemplate("Projectile");
        template.AddComponent<PooledReceiver>();
        world.CreateGameObject("Trail", template.Transform).AddComponent<PooledReceiver>();

        pools.Prewarm(template, InstanceCount);
        for (int i = 0; i < 10; i++)
        {
            OutAndBack();
        }
    }

    [Benchmark(Description = "step: 1,000 pooled objects out and back")]
    public void OutAndBack()
    {
        for (int i = 0; i < InstanceCount; i++)
        {
            handedOut[i] = pools.Create(template, new Vector3(i, 0, 0), Quaternion.Identity);
        }

        for (int i = 0; i < InstanceCount; i++)
        {
            pools.Destroy(handedOut[i]);
        }

        world.Loop.RunFrame(Step, Step);
    }

    public sealed class PooledReceiver : Behaviour
    {
        public int HandOuts;

        public void StartPooled() => HandOuts++;

        public void DestroyPooled()
        {
        }

        protected override void Update()
        {
        }
    }
}
