using System.Numerics;
using Orvex.Engine.Mathematics;

namespace Orvex.Engine.Particles;

/// <summary>
/// The world's particle systems that are active and enabled (each adds itself on enable and leaves on disable),
/// held as a world service. Made on first use, it hooks their simulation into the loop after the late updates, on
/// the scaled clock, and gives them one random source seeded from the world's, so a seeded world emits the same
/// particles on every run.
/// </summary>
public sealed class ParticleRegistry
{
    /// <summary>Order of the simulation among the <see cref="LoopPhase.LateFrame"/> hooks.</summary>
    public const int SimulationOrder = 0;

    private readonly List<ParticleSystem> systems = [];

    private ParticleRegistry(World world)
    {
        Random = new RandomSource(world.Random.Range(0, int.MaxValue));
        world.Loop.AddHook(LoopPhase.LateFrame, new ParticleSimulationHook(this), SimulationOrder);
    }

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Acceleration of a particle with a gravity modifier of 1, in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The source every particle system of this world draws its start values and shapes from.</summary>
    public RandomSource Random { get; }

    /// <summary>The world's registry, made (and hooked into the loop) on first use.</summary>
    public static ParticleRegistry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Services.TryGet(out ParticleRegistry? registry))
        {
            registry = new ParticleRegistry(world);
            world.Services.Set(registry);
        }

        return registry;
    }

    internal void Add(ParticleSystem system) => systems.Add(system);

    /// <summary>Simulation order does not matter, so removal swaps the last one in.</summary>
    internal void Remove(ParticleSystem system)
    {
        int index = systems.IndexOf(system);
        if (index >= 0)
        {
            int last = systems.Count - 1;
            systems[index] = systems[last];
            systems.RemoveAt(last);
        }
    }

    /// <summary>Steps every registered system by the frame's scaled time; nothing moves while time stands still.</summary>
    private sealed class ParticleSimulationHook(ParticleRegistry registry) : ILoopHook
    {
        public void Run(World world)
        {
            float deltaTime = world.Time.DeltaTime;
            if (!(deltaTime > 0f))
            {
                return;
            }

            List<ParticleSystem> systems = registry.systems;
            for (int i = 0; i < systems.Count; i++)
            {
                systems[i].Simulate(deltaTime, registry);
            }
        }
    }
}
