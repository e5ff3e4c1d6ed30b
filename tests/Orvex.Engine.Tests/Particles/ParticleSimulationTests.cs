/*
 * Follows single particles and whole sets through their lives: ageing, motion, gravity, simulation
 * space, random start values and colour. Most tests emit one burst at time 0, step the stage by
 * whole frames and read the particles back as an array. A particle born in the first frame ends it
 * at age 0, so after n frames it has lived n - 1 of them; the expected numbers rest on this.
 */
using System.Numerics;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;

namespace Orvex.Engine.Tests.Particles;

public class ParticleSimulationTests
{
    private readonly ParticleStage stage = new();

    [Fact]
    public void ParticlesAgeAndDieWhenTheirLifetimeRunsOut()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 4));
        system.Main.StartLifetime = 0.5f;

        stage.Frames(1);
        Assert.Equal(0f, ParticleStage.Read(system)[0].Age);
        stage.Frames(3);
        Assert.Equal(4, system.ParticleCount);
        Assert.Equal(0.375f, ParticleStage.Read(system)[0].Age, 5);
        // The fifth frame brings the age to 0.5, equal to the lifetime, and that is already enough
        // to die.
        stage.Frames(1);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void ParticlesMoveAtTheirSpeedAlongTheEmittersForwardAxis()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 1));
        system.Main.StartSpeed = 4f;
        // In world space the particle's own Position and Velocity are world values, so they can be
        // compared without converting.
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Transform.Position = new Vector3(1f, 2f, 3f);
        system.Transform.Rotation = MathX.Euler(0f, 90f, 0f); // forward is +x

        stage.Frames(1);
        ParticleStage.Near(new Vector3(1f, 2f, 3f), ParticleStage.Only(system).Position);
        // Two frames at speed 4 cover 4 * 0.25 = 1 unit along +x, from x = 1 to x = 2.
        stage.Frames(2);
        ParticleStage.Near(new Vector3(2f, 2f, 3f), ParticleStage.Only(system).Position);
        ParticleStage.Near(new Vector3(4f, 0f, 0f), ParticleStage.Only(system).Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityPullsInProportionToTheModifier(float modifier)
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 1));
        system.Main.GravityModifier = modifier;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;

        stage.Frames(5); // born in the first frame, then half a second of fall

        // Four frames of fall give 0.5 s, so a modifier of 1 ends at -4.905, 2 at -9.81 and 0
        // stays at rest.
        Assert.Equal(-9.81f * modifier * 0.5f, ParticleStage.Only(system).Velocity.Y, 4);
    }

    [Fact]
    public void GravityPullsDownInTheWorldEvenWhenTheSystemIsTurnedAndSimulatesLocally()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 1));
        system.Main.GravityModifier = 1f;
        // The turn about x maps the system's own down axis onto world z, so gravity applied in
        // local axes by mistake would show up in drop.Z.
        system.Transform.Rotation = MathX.Euler(90f, 0f, 0f);

        stage.Frames(1);
        // Positions are compared in world space because a local particle's Position is relative to
        // the turned system.
        Vector3 born = system.WorldPositionOf(ParticleStage.Only(system));
        stage.Frames(4);
        Vector3 fallen = system.WorldPositionOf(ParticleStage.Only(system));

        Vector3 drop = fallen - born;
        // Half a second of free fall is about 1.23 units; the loose bound leaves room for how the
        // steps are summed.
        Assert.True(drop.Y < -1f, $"fell {drop}");
        Assert.Equal(0f, drop.X, 4);
        Assert.Equal(0f, drop.Z, 4);
    }

    [Fact]
    public void LocalParticlesTravelWithTheSystemAndWorldParticlesStayBehind()
    {
        ParticleSystem local = stage.Bursting(new ParticleBurst(0f, 1));
        ParticleSystem inWorld = stage.Bursting(new ParticleBurst(0f, 1));
        inWorld.Main.SimulationSpace = ParticleSimulationSpace.World;
        stage.Frames(1);

        // Both systems move only after their particle is born, so any difference comes from the
        // simulation space and not from the place of birth.
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        inWorld.Transform.Position = new Vector3(5f, 0f, 0f);
        stage.Frames(1);

        ParticleStage.Near(new Vector3(5f, 0f, 0f), local.WorldPositionOf(ParticleStage.Only(local)));
        ParticleStage.Near(Vector3.Zero, inWorld.WorldPositionOf(ParticleStage.Only(inWorld)));
    }

    [Fact]
    public void StartValuesBetweenTwoBoundsStayWithinThemAndVary()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 200));
        system.Main.StartLifetime = FloatRange.Between(2f, 4f);
        system.Main.StartSize = FloatRange.Between(0.1f, 0.3f);
        system.Main.StartSpeed = FloatRange.Between(1f, 2f);
        system.Main.StartColor = ColorRange.Between(Color.Red, Color.Blue);

        stage.Frames(1);
        Particle[] particles = ParticleStage.Read(system);

        Assert.All(particles, p =>
        {
            Assert.InRange(p.StartLifetime, 2f, 4f);
            Assert.InRange(p.StartSize, 0.1f, 0.3f);
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 2f + 1e-4f);
            // Red and blue must be mixed by one shared factor t, giving R = 1 - t and B = t.
            // Separate draws per channel would break the sum of 1.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4); // on the way from red to blue
        });
        // The range is 0.2 wide for size and 1 wide for red, so 200 draws must cover at least
        // three quarters and four fifths of it.
        Assert.True(Spread(particles, p => p.StartSize) > 0.15f);
        Assert.True(Spread(particles, p => p.StartColor.R) > 0.8f);
    }

    [Fact]
    public void AWorldOfTheSameSeedEmitsTheSameParticles()
    {
        Particle[] first = EmitWithSeed(7);
        Particle[] second = EmitWithSeed(7);
        Particle[] other = EmitWithSeed(8);

        Assert.Equal(first, second);
        // Guards the check above: without it, emission that ignored the seed would pass too.
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheColourOverLifetimeTintsTheParticlesOwnColourByAge()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 1));
        system.Main.StartLifetime = 1f;
        system.Main.StartColor = new Color(1f, 0.5f, 0f, 0.8f);
        system.ColorOverLifetime = ParticleColorOverLifetime.AlphaFade();

        stage.Frames(1);
        Assert.Equal(0.8f, system.CurrentColorOf(ParticleStage.Only(system)).A, 4);
        // Five frames in all put the age at 0.5 of a lifetime of 1, where the fade is one half:
        // 0.8 * 0.5 = 0.4.
        stage.Frames(4);
        Color half = system.CurrentColorOf(ParticleStage.Only(system));
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.4f), half);
        Assert.Equal(0.8f, ParticleStage.Only(system).StartColor.A); // the particle's own colour is left alone
    }

    [Fact]
    public void NothingMovesAgesOrIsEmittedWhileTimeStandsStill()
    {
        ParticleSystem system = stage.System();
        system.Emission.RateOverTime = 40f;
        // One frame at rate 40 emits 5 particles, so the comparison below is not between empty
        // arrays.
        stage.Frames(1);
        Particle[] before = ParticleStage.Read(system);

        stage.World.Time.TimeScale = 0f;
        stage.Frames(8);

        Assert.Equal(before, ParticleStage.Read(system));
        // Compared exactly, which works because 0.125 has an exact binary form.
        Assert.Equal(0.125f, system.PlaybackTime);
    }

    /// <summary>
    /// Builds a separate world per call, so runs share no random state. The sphere and the size
    /// range make the particles depend on random draws; 80 a second over 4 frames gives 40 of them.
    /// </summary>
    private static Particle[] EmitWithSeed(int seed)
    {
        var seeded = new ParticleStage(seed);
        ParticleSystem system = seeded.System();
        system.Emission.RateOverTime = 80f;
        system.Shape.Type = ParticleShapeType.Sphere;
        system.Main.StartSize = FloatRange.Between(0.5f, 1f);
        seeded.Frames(4);
        return ParticleStage.Read(system);
    }

    /// <summary>
    /// The gap between the largest and smallest value. An empty array gives negative infinity, so a
    /// "greater than" check on it fails instead of passing.
    /// </summary>
    private static float Spread(Particle[] particles, Func<Particle, float> value)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (Particle p in particles)
        {
            min = MathF.Min(min, value(p));
            max = MathF.Max(max, value(p));
        }

        return max - min;
    }
}
