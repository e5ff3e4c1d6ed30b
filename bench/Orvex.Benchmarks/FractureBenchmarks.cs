using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Configs;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Benchmarks;

/// <summary>
/// Ten crates of 20 loose pieces each breaking at once on a floor, headless with the game's own templates:
/// the step in which all ten break (the chunks appear, are pushed and start their entities), the first steps after
/// it (the 200 chunks fly apart and land, most contact pairs begin then), and the steps of their tumbling and
/// settling after those. Targets: the break step well inside a frame (a whole frame's 99th percentile is to stay
/// under 25 ms); one fixed step with physics under 3 ms; no allocation per step once the break step is over.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FractureBenchmarks
{
    private const float Step = 0.02f;
    private const int Props = 10;
    private const int SettleSteps = 50;
    private const int LandingSteps = 10;

    private HeadlessHost host = null!;
    private DiContainer container = null!;
    private GameObject template = null!;
    private readonly List<FractureObject> broken = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1, FixedDeltaTime = Step });
        container = new DiContainer(host.World);
        container.BindInstance(new Contexts());
        container.Install<GameObjectEntityInstaller>();
        var floor = host.World.CreateGameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        template = BreakableProps.Of(host.World).BuildFracturedTemplate("BenchCrate", new BreakablePropConfig
        {
            chunks = 20,
            size = [0.9f, 0.9f, 0.9f],
            chunkJoints = false,
            sphereContactPointSize = 0.45f,
            fractureEffect = string.Empty,
        });
    }

    /// <summary>Ten whole crates in a row, woken and still.</summary>
    private void PlaceCrates()
    {
        for (int i = 0; i < broken.Count; i++)
        {
            EngineObject.Destroy(broken[i].GameObject);
        }

        broken.Clear();
        host.Step(Step);
        for (int i = 0; i < Props; i++)
        {
            GameObject copy = EngineObject.Instantiate(template, new Vector3(-9f + 2f * i, 0.45f, 0f), Quaternion.Identity);
            container.InjectGameObject(copy);
            broken.Add(copy.GetComponent<FractureObject>()!);
        }

        host.Step(Step);
    }

    private void BreakAll()
    {
        for (int i = 0; i < broken.Count; i++)
        {
            broken[i].ActivateFracture(new Vector3(0f, 5f, 0f), null);
        }

        host.Step(Step);
    }

    [IterationSetup(Target = nameof(BreakStep))]
    public void BeforeBreak() => PlaceCrates();

    [IterationSetup(Target = nameof(LandingStep))]
    public void BeforeLanding()
    {
        PlaceCrates();
        BreakAll();
    }

    [IterationSetup(Target = nameof(SettlingStep))]
    public void BeforeSettling()
    {
        PlaceCrates();
        BreakAll();
        for (int i = 0; i < LandingSteps; i++)
        {
            host.Step(Step);
        }
    }

    [Benchmark(Description = "10 crates break in one fixed step")]
    [InvocationCount(1)]
    public void BreakStep() => BreakAll();

    [Benchmark(Description = "one of the 10 fixed steps right after the break (chunks flying, landing)", OperationsPerInvoke = LandingSteps)]
    [InvocationCount(1)]
    public void LandingStep()
    {
        for (int i = 0; i < LandingSteps; i++)
        {
            host.Step(Step);
        }
    }

    [Benchmark(Description = "one fixed step of 200 chunks settling", OperationsPerInvoke = SettleSteps)]
    [InvocationCount(1)]
    public void SettlingStep()
    {
        for (int i = 0; i < SettleSteps; i++)
        {
            host.Step(Step);
        }
    }
}
