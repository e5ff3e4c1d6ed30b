/*
 * Steps a live particle system in frames of 0.125 s and counts its particles, to show how rate,
 * bursts, cycle length, looping and the particle cap decide how many exist. Settings go in before
 * the first step, since births and deaths happen only as the stage advances its world. Lifetimes
 * are long where births alone are counted and short where deaths matter.
 */
using Orvex.Engine.Particles;

namespace Orvex.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so no world or particle carries
    /// over.
    /// </summary>
    private readonly ParticleStage stage = new();

    [Theory]
    [InlineData(20f, 8, 20)] // 2.5 a frame: the fractions add up
    [InlineData(4f, 8, 4)]
    [InlineData(1f, 4, 0)] // half a particle owed after half a second
    [InlineData(0f, 8, 0)]
    public void TheRateEmitsItsShareOfTheTimePassed(float rate, int frames, int expected)
    {
        ParticleSystem system = stage.System();
        system.Emission.RateOverTime = rate;
        // Outlasts the run of at most one second, so nothing dies and the count equals the births.
        system.Main.StartLifetime = 100f;

        stage.Frames(frames);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndAgainWhenTheCycleLoops()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3));
        system.Main.Duration = 1f;

        stage.Frames(2); // 0.25 s
        Assert.Equal(5, system.ParticleCount);
        stage.Frames(4); // 0.75 s
        Assert.Equal(8, system.ParticleCount);
        stage.Frames(4); // 1.25 s: the second cycle's first burst
        Assert.Equal(13, system.ParticleCount);
        // Playback time is the place within the cycle: 1.25 s with a duration of 1 s reads 0.25.
        Assert.Equal(0.25f, system.PlaybackTime, 4);
    }

    [Fact]
    public void AFrameLongerThanACycleFiresEveryCycleItCovers()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 1));
        system.Main.Duration = 0.1f;

        stage.Host.Step(0.25f); // cycles starting at 0, 0.1 and 0.2

        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void ASystemThatDoesNotLoopStopsEmittingAfterOneCycleAndDiesWithItsParticles()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 2), new ParticleBurst(0.5f, 1));
        system.Main.Duration = 1f;
        system.Main.Looping = false;
        system.Main.StartLifetime = 1.5f;

        stage.Frames(8);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        Assert.Equal(3, system.ParticleCount);

        // 24 frames make 3 s in all; the last burst came at 0.5 s and lives 1.5 s, so it is gone
        // by then.
        stage.Frames(16);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void EmissionStopsAtTheParticleLimitAndResumesWhenParticlesDie()
    {
        ParticleSystem system = stage.System();
        system.Emission.RateOverTime = 80f; // 10 a frame
        system.Main.StartLifetime = 0.25f;
        system.Main.MaxParticles = 15;

        stage.Frames(1);
        Assert.Equal(10, system.ParticleCount);
        stage.Frames(1);
        Assert.Equal(15, system.ParticleCount);
        // Deaths must come before births within a frame: 15 - 10 leaves 5, and ten more refill it
        // to 15. Emitting first would find the cap full and end at 5.
        stage.Frames(1); // the first ten die, ten new ones are born
        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void DisabledEmissionEmitsNeitherRateNorBurstsWhilePlaying()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 5));
        system.Emission.RateOverTime = 50f;
        system.Emission.Enabled = false;

        stage.Frames(8);

        Assert.True(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }
}
