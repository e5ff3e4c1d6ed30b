/*
 * Reads particles out of a running ParticleSystem, edits the copies and writes them back, then
 * checks that the system carries on from what was written. ParticleStage supplies the systems and
 * advances them in frames of 0.125 s.
 */
using System.Numerics;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Particles;

public class ParticleBufferTests
{
    private readonly ParticleStage stage = new();

    [Fact]
    public void ParticlesWrittenBackAreTheOnesTheSystemSimulates()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 3));
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        stage.Frames(1);

        var buffer = new Particle[8];
        Assert.Equal(3, system.GetParticles(buffer));
        buffer[1].StartColor = Color.Red;
        buffer[1].Velocity = new Vector3(0f, 8f, 0f);
        // The count replaces the whole population: writing two of three particles removes the
        // third.
        system.SetParticles(buffer, 2);
        stage.Frames(1);

        Particle[] read = ParticleStage.Read(system);
        Assert.Equal(2, read.Length);
        Assert.Equal(Color.Red, read[1].StartColor);
        // One frame at the new velocity moves the particle 8 * 0.125 = 1 unit up.
        ParticleStage.Near(new Vector3(0f, 1f, 0f), read[1].Position);
    }

    [Fact]
    public void AShortBufferGetsWhatFitsAndTheCountWrittenIsLimited()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 6));
        system.Main.MaxParticles = 10;
        stage.Frames(1);

        var small = new Particle[4];
        Assert.Equal(4, system.GetParticles(small));

        system.SetParticles(small, 9); // more than the buffer holds
        Assert.Equal(4, system.ParticleCount);
        // These particles are blank and have no lifetime left, but they are counted all the same
        // because no frame runs before the check.
        system.SetParticles(new Particle[20], 20); // more than the system may keep
        Assert.Equal(10, system.ParticleCount);
        system.SetParticles(small, -1);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void AParticleWrittenWithNoLifetimeLeftDiesInTheNextStep()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 3));
        stage.Frames(1);
        Particle[] buffer = ParticleStage.Read(system);
        // Writing does not filter out expired particles; the one with zero lifetime goes when the
        // next frame is simulated.
        buffer[0].RemainingLifetime = 0f;
        system.SetParticles(buffer, buffer.Length);

        stage.Frames(1);

        Assert.Equal(2, system.ParticleCount);
    }
}
