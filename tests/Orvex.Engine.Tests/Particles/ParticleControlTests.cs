/*
 * Exercises the playback commands of ParticleSystem: play, pause, stop, clear, and switching the
 * object on and off. Most tests use Emitting, whose steady ten particles a frame let the particle
 * count tell how many frames have emitted. Commands act at once, whereas emission and playback
 * time advance only when the stage runs frames.
 */
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Particles;

public class ParticleControlTests
{
    private readonly ParticleStage stage = new();

    [Fact]
    public void StopEmittingLetsTheLiveParticlesFinishAndClearingStopsRemovesThem()
    {
        ParticleSystem gentle = Emitting();
        ParticleSystem hard = Emitting();
        stage.Frames(2);

        gentle.Stop();
        hard.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        stage.Frames(2);

        Assert.False(gentle.IsPlaying);
        // Two frames of ten; the two frames after the stop add none. The system still counts as
        // alive because these particles live on.
        Assert.Equal(20, gentle.ParticleCount);
        Assert.True(gentle.IsAlive());
        Assert.Equal(0, hard.ParticleCount);
        Assert.False(hard.IsAlive());
    }

    [Fact]
    public void PlayAfterStopStartsANewCycleAndBurstsFireAgain()
    {
        ParticleSystem system = stage.Bursting(new ParticleBurst(0f, 3));
        stage.Frames(4);
        system.Stop();
        // Stopping rewinds the clock at once, which is why the burst at time 0 is due again after
        // Play.
        Assert.Equal(0f, system.PlaybackTime);

        system.Play();
        stage.Frames(1);

        // Three from the first cycle, still alive because a plain stop keeps them, and three from
        // the second.
        Assert.Equal(6, system.ParticleCount);
        Assert.Equal(0.125f, system.PlaybackTime);
    }

    [Fact]
    public void PauseFreezesEverythingUntilPlayResumesWhereItStood()
    {
        ParticleSystem system = Emitting();
        stage.Frames(2);
        Particle[] before = ParticleStage.Read(system);

        system.Pause();
        stage.Frames(4);
        Assert.True(system.IsPaused);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        // Whole particles are compared, so neither position nor remaining lifetime may change
        // during the pause.
        Assert.Equal(before, ParticleStage.Read(system));

        system.Play();
        stage.Frames(1);
        Assert.Equal(30, system.ParticleCount);
        // Three played frames of 0.125 s; the four paused ones do not count, unlike after a stop,
        // where time starts again at 0.
        Assert.Equal(0.375f, system.PlaybackTime);
    }

    [Fact]
    public void ClearRemovesTheParticlesAndEmissionGoesOn()
    {
        ParticleSystem system = Emitting();
        stage.Frames(2);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        stage.Frames(1);

        Assert.True(system.IsPlaying);
        // Only the ten of the frame after the clear, which emptied the system without stopping it.
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void CommandsReachTheActiveDescendantsUnlessToldOtherwise()
    {
        ParticleSystem parent = Emitting();
        ParticleSystem child = Emitting(parent.Transform);
        ParticleSystem grandchild = Emitting(child.Transform);
        ParticleSystem hidden = Emitting(parent.Transform);
        hidden.Main.PlayOnAwake = false;
        hidden.GameObject.SetActive(false);
        stage.Frames(1);

        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);

        // The parent has already been stopped on its own, yet the command must still pass through
        // it to the child and the grandchild.
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.All([parent, child, grandchild], s => Assert.Equal(0, s.ParticleCount));
        Assert.False(parent.IsAlive());

        parent.Play();
        Assert.All([parent, child, grandchild], s => Assert.True(s.IsPlaying));
        Assert.False(hidden.IsPlaying);

        parent.Stop();
        // No frame has run since the clear, so none of the systems holds particles. The parent
        // counts as alive below only because its child is playing, and the grandchild stays
        // stopped because the child was started alone.
        child.Play(withChildren: false);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        Assert.False(grandchild.IsPlaying);
    }

    [Fact]
    public void DisablingStopsAndClearsAndEnablingPlaysAgainWhenPlayOnAwakeIsSet()
    {
        ParticleSystem system = Emitting();
        stage.Frames(2);

        system.GameObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // A disabled system also leaves the world's registry, and it must be back there once it is
        // enabled.
        Assert.DoesNotContain(system, ParticleRegistry.Of(stage.World).Systems);

        system.GameObject.SetActive(true);
        Assert.True(system.IsPlaying);
        Assert.Contains(system, ParticleRegistry.Of(stage.World).Systems);
        stage.Frames(1);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void ASystemWithoutPlayOnAwakeWaitsForPlay()
    {
        GameObject holder = stage.World.CreateGameObject("Effect");
        // The holder is switched off before the component is added. On an active object the system
        // would be enabled straight away and start to play, since PlayOnAwake is on by default,
        // before the next line could turn it off.
        holder.SetActive(false);
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        holder.SetActive(true);
        stage.Frames(4);

        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void InstancesOfATemplateKeepSettingsOfTheirOwn()
    {
        GameObject template = stage.World.CreateTemplate("Spark");
        ParticleSystem original = template.AddComponent<ParticleSystem>();
        original.Main.Duration = 2f;
        original.Bursts.Add(new ParticleBurst(0f, 4));

        ParticleSystem first = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        ParticleSystem second = EngineObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Both copies exist before the first is changed. If they shared a Main object or a burst
        // list, the 9 seconds or the extra burst would show up in the second copy or in the
        // template.
        first.Main.Duration = 9f;
        first.Bursts.Add(new ParticleBurst(1f, 1));

        Assert.Equal(2f, second.Main.Duration);
        Assert.Single(second.Bursts);
        Assert.Single(original.Bursts);
        Assert.True(second.IsPlaying);
        Assert.False(original.IsPlaying); // a template never plays
    }

    /// <summary>A system that emits ten particles a frame that live long.</summary>
    private ParticleSystem Emitting(Transform? parent = null)
    {
        ParticleSystem system = stage.System(parent: parent);
        // 80 a second over a frame of 0.125 s makes ten. The lifetime of 100 s outlasts the few
        // frames a test runs, so no particle expires and upsets the counts.
        system.Emission.RateOverTime = 80f;
        system.Main.StartLifetime = 100f;
        return system;
    }
}
