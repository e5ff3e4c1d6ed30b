using System.Numerics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Particles;

/// <summary>A seeded headless world stepped in frames of an eighth of a second (exact in binary), and quick emitters.</summary>
internal sealed class ParticleStage
{
    public const float Frame = 0.125f;

    public ParticleStage(int seed = 1)
    {
        Host = new HeadlessHost(new WorldOptions { LogSinks = [], RandomSeed = seed });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public void Frames(int count) => Host.RunFrames(count, Frame);

    /// <summary>A playing system on a new object with the default settings.</summary>
    public ParticleSystem System(string name = "Effect", Transform? parent = null) =>
        World.CreateGameObject(name, parent).AddComponent<ParticleSystem>();

    /// <summary>A system that emits only its bursts (none from the rate), from a point, with no speed unless told.</summary>
    public ParticleSystem Bursting(params ParticleBurst[] bursts)
    {
        ParticleSystem system = System();
        system.Emission.RateOverTime = 0f;
        system.Shape.Type = ParticleShapeType.Point;
        system.Main.StartSpeed = 0f;
        system.Main.StartLifetime = 100f;
        system.Bursts.AddRange(bursts);
        return system;
    }

    public static Particle[] Read(ParticleSystem system)
    {
        var buffer = new Particle[system.ParticleCount];
        system.GetParticles(buffer);
        return buffer;
    }

    public static Particle Only(ParticleSystem system) => Assert.Single(Read(system));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
