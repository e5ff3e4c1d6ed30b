using BenchmarkDotNet.Attributes;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Particles;

namespace Orvex.Benchmarks;

/// <summary>
/// A full particle system under load: one frame in which 1,000 live particles (world space, gravity, random start
/// values from a cone) age and move, about 20 die and as many are born in their place.
/// Target: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ParticleBenchmarks
{
    private const int ParticleLimit = 1000;
    private const float Frame = 1f / 60f;

    private World world = null!;
    private ParticleSystem system = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });
        system = world.CreateGameObject("Sparks").AddComponent<ParticleSystem>();
        system.Main.MaxParticles = ParticleLimit;
        system.Main.StartLifetime = 1f;
        system.Main.StartSpeed = FloatRange.Between(2f, 4f);
        system.Main.StartSize = FloatRange.Between(0.05f, 0.1f);
        system.Main.GravityModifier = 0.5f;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Emission.RateOverTime = ParticleLimit * 1.2f; // more than the limit lets live, so the system stays full
        system.ColorOverLifetime = ParticleColorOverLifetime.AlphaFade();

        // Warm up: the buffer grows to the limit and the system fills.
        for (int i = 0; i < 120; i++)
        {
            world.Loop.RunFrame(Frame, Frame);
        }

        if (system.ParticleCount != ParticleLimit)
        {
            throw new InvalidOperationException($"The system holds {system.ParticleCount} particles after warming up, not {ParticleLimit}.");
        }
    }

    [Benchmark(Description = "frame: 1,000 particles simulated")]
    public void Frame1000Particles() => world.Loop.RunFrame(Frame, Frame);
}
