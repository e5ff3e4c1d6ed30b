using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Haptics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Feedbacks;

public class FeedbackPlayerTests
{
    /// <summary>
    /// Seconds per step. Delays and durations in the tests are mostly multiples of it, so 0.1 s is
    /// two steps.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly HeadlessHost host = TestWorlds.Host(out _);
    private readonly MemoryLogSink log;

    public FeedbackPlayerTests()
    {
        // Relies on the test host having its memory sink first in the list; another order would
        // fail this cast and with it every test here.
        log = (MemoryLogSink)host.World.Log.Sinks[0];
        host.Step(Frame);
    }

    private World World => host.World;

    /// <summary>
    /// The player sits on a child, so feedbacks must be pointed at the owner explicitly, and
    /// deactivating the owner deactivates the player too.
    /// </summary>
    private (GameObject Owner, FeedbackPlayer Player) Crate()
    {
        GameObject owner = World.CreateGameObject("Crate");
        owner.AddComponent<MeshRenderer>().Color = Color.Blue;
        GameObject child = World.CreateGameObject("HitFeedback", owner.Transform);
        return (owner, child.AddComponent<FeedbackPlayer>());
    }

    private static T Add<T>(FeedbackPlayer player, float delay = 0f, float duration = 0f, FeedbackClock clock = FeedbackClock.Scaled)
        where T : Feedback
    {
        var feedback = player.GameObject.AddComponent<T>();
        feedback.Delay = delay;
        feedback.Duration = duration;
        feedback.Clock = clock;
        // The feedback is a component on the player's object and is also entered in its list,
        // where the tests set up what is to be played.
        player.Feedbacks.Add(feedback);
        return feedback;
    }

    [Fact]
    public void AFlashWaitsForItsDelayFadesBackOverItsDurationAndThePlayerStopsWhenAllAreDone()
    {
        var (owner, player) = Crate();
        var flash = Add<ColourFlashFeedback>(player, delay: 0.1f, duration: 0.2f);
        flash.Renderer = owner.GetComponent<MeshRenderer>();
        flash.FlashColor = Color.White;
        MeshRenderer renderer = flash.Renderer!;

        player.Play();
        Assert.True(player.IsPlaying);
        // Play only starts the delay, so the colour is still untouched.
        Assert.Equal(Color.Blue, renderer.Color);

        host.Step(Frame);
        host.Step(Frame); // 0.1 s: the delay is over, the flash is at its brightest
        Assert.Equal(Color.White, renderer.Color);
        host.Step(Frame);
        host.Step(Frame); // half way: between the flash and its own colour
        // Blue and white share a full blue channel, so it stays at 1 during the fade, while red
        // falls from 1 to 0 and should be near 0.5 half way. The wide range leaves room for the
        // shape of the fade.
        Assert.InRange(renderer.Color.B, 0.99f, 1.01f);
        Assert.InRange(renderer.Color.R, 0.3f, 0.7f);

        // Brings the time since Play to 0.4 s, past the end at 0.3 s (0.1 delay plus 0.2
        // duration).
        host.RunFor(0.2f, Frame);
        Assert.Equal(Color.Blue, renderer.Color);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void UnscaledFeedbacksRunThroughAPauseWhileScaledOnesWait()
    {
        var (owner, player) = Crate();
        var scaled = Add<ScalePunchFeedback>(player, delay: 0.1f, duration: 0.1f);
        scaled.Target = owner.Transform;
        var unscaled = Add<CameraShakeFeedback>(player, delay: 0.1f, duration: 0.1f, clock: FeedbackClock.Unscaled);
        var noise = new RecordingNoise();
        World.Services.Set<ICameraNoise>(noise);

        // With scaled time stopped, the 0.5 s below pass only for the unscaled feedback, which
        // needs 0.2 s to finish.
        World.Time.TimeScale = 0f;
        player.Play();
        host.RunFor(0.5f, Frame);

        Assert.False(unscaled.IsActive);
        // The gain is back at zero by now, so the recorded peak is the only proof that the shake
        // took place.
        Assert.True(noise.Peak > 0f);
        Assert.Equal(0f, noise.AmplitudeGain);
        // Its delay has not begun to run down, so it is still pending and the owner's scale is
        // unchanged.
        Assert.True(scaled.IsActive);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    [Fact]
    public void WithoutACameraNoiseServiceTheShakeGoesOnTopOfTheLiveVirtualCamerasOwnGains()
    {
        var live = World.CreateGameObject("View").AddComponent<Orvex.Engine.Cameras.VirtualCamera>();
        // The camera's own gain; the shake has to use its separate gain and leave this value
        // alone.
        live.Noise.AmplitudeGain = 0.5f;
        var (_, player) = Crate();
        var shake = Add<CameraShakeFeedback>(player, duration: 0.2f);
        shake.Amplitude = 2f;

        player.Play();
        host.Step(Frame);
        float during = live.Noise.ShakeAmplitudeGain;
        host.RunFor(0.3f, Frame);

        // One frame is a quarter of the 0.2 s duration, so an amplitude of 2 must have started to
        // fade at most part of the way.
        Assert.InRange(during, 1f, 2f);
        Assert.Equal(0f, live.Noise.ShakeAmplitudeGain);
        Assert.Equal(0.5f, live.Noise.AmplitudeGain);
    }

    [Fact]
    public void StoppingOrPlayingAgainPutsBackWhatARunningFeedbackChanged()
    {
        var (owner, player) = Crate();
        var punch = Add<ScalePunchFeedback>(player, duration: 1f);
        punch.Target = owner.Transform;
        var flash = Add<ColourFlashFeedback>(player, duration: 1f);
        flash.Renderer = owner.GetComponent<MeshRenderer>();
        flash.FlashColor = Color.Red;

        player.Play(2f);
        host.Step(Frame);
        host.Step(Frame);
        // Makes sure the punch has really changed the scale; otherwise the restoring asserts below
        // would prove nothing.
        Assert.NotEqual(Vector3.One, owner.Transform.LocalScale);

        player.Play(); // restart: the punch starts from the real scale, not the swollen one
        host.Step(Frame);
        player.Stop();

        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        Assert.Equal(Color.Blue, flash.Renderer!.Color);
        Assert.False(player.IsPlaying);

        player.Play();
        host.Step(Frame);
        owner.SetActive(false); // a disabled player stops too
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    [Fact]
    public void AShakeLeavesTheMovementOfAMovingObjectAlone()
    {
        var (owner, player) = Crate();
        var shake = Add<PositionShakeFeedback>(player, duration: 0.2f);
        shake.Target = owner.Transform;
        shake.Strength = 0.5f;

        player.Play();
        for (int i = 0; i < 10; i++)
        {
            // The addition reads the position back after each shaken frame, so any offset left in
            // it would be carried along and add up. Ten steps of 1 must end at z = 10, well after
            // the shake's 0.2 s are over.
            owner.Transform.Position += new Vector3(0f, 0f, 1f);
            host.Step(Frame);
        }

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 10f), owner.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void BurstsPlayAtThePlayPositionOnCopiesThatAreReusedInTurnAndRemadeWhenDestroyed()
    {
        GameObject effect = World.CreateTemplate("Spark");
        var system = effect.AddComponent<ParticleSystem>();
        // With automatic play off, particles can come only from the feedback starting the system.
        system.Main.PlayOnAwake = false;
        system.Main.Looping = false;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        var (_, player) = Crate();
        var burst = Add<ParticleBurstFeedback>(player);
        burst.Effect = effect;
        burst.MaxCopies = 2;

        var copies = new List<ParticleSystem>();
        // Three plays with room for two copies: the third has to reuse the first copy and move it
        // to x = 2.
        for (int i = 0; i < 3; i++)
        {
            player.Play(new Vector3(i, 0f, 0f));
            host.Step(Frame);
            World.Scenes.FindObjectsOfType(copies);
        }

        // A count of two also shows that the template itself is not found in the scene and that
        // the list is refilled on each call.
        Assert.Equal(2, copies.Count);
        ParticleSystem third = copies.Single(c => c.Transform.Position == new Vector3(2f, 0f, 0f));
        Assert.True(third.ParticleCount > 0);

        // The next two plays go through both copies in turn, so one of them meets the destroyed
        // copy and must make a new one, bringing the count back to two.
        EngineObject.DestroyImmediate(third.GameObject);
        player.Play(new Vector3(5f, 0f, 0f));
        player.Play(new Vector3(6f, 0f, 0f));
        host.Step(Frame);
        World.Scenes.FindObjectsOfType(copies);
        Assert.Equal(2, copies.Count);
        Assert.Contains(copies, c => c.Transform.Position == new Vector3(6f, 0f, 0f));
    }

    [Fact]
    public void ACopyOfATemplateFeedsBackOnItselfNotOnTheTemplate()
    {
        GameObject template = World.CreateTemplate("Crate");
        template.AddComponent<MeshRenderer>().Color = Color.Blue;
        GameObject child = World.CreateGameObject("Feedback", template.Transform);
        var player = child.AddComponent<FeedbackPlayer>();
        var flash = Add<ColourFlashFeedback>(player, duration: 1f);
        // Points at the template's own renderer. Instantiate has to redirect this reference to the
        // copy's renderer, or playing the copy would colour the template.
        flash.Renderer = template.GetComponent<MeshRenderer>();

        GameObject copy = EngineObject.Instantiate(template);
        host.Step(Frame);
        copy.GetComponentInChildren<FeedbackPlayer>()!.Play();

        // No step is needed after Play: without a delay the flash starts at once, in its default
        // white.
        Assert.Equal(Color.White, copy.GetComponent<MeshRenderer>()!.Color);
        Assert.Equal(Color.Blue, template.GetComponent<MeshRenderer>()!.Color);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void SoundsGoToTheWorldsOneShotsScaledByIntensityAndHapticsToItsDevice()
    {
        var (_, player) = Crate();
        var sound = Add<SoundFeedback>(player);
        sound.Clip = "hit";
        sound.Volume = 0.8f;
        var haptic = Add<HapticFeedback>(player);
        haptic.Type = HapticType.HeavyImpact;

        player.Play(new Vector3(1f, 2f, 3f), 0.5f); // no audio and no haptic device: silent, one debug line
        Assert.True(log.Contains(LogLevel.Debug, "HeavyImpact"));

        var sounds = new RecordingSounds();
        World.Services.Set<IOneShotSounds>(sounds);
        var device = new RecordingDevice { Accepts = true };
        HapticsService.Of(World).Device = device;
        // Removes the debug line of the first play, so the last assert can show that a device that
        // accepts the haptic leaves no such line.
        log.Clear();
        player.Play(new Vector3(1f, 2f, 3f), 0.5f);

        // The volume is the feedback's 0.8 times the intensity 0.5, giving 0.4 at the play
        // position.
        Assert.Equal(("hit", new Vector3(1f, 2f, 3f), 0.4f), sounds.Played.Single());
        Assert.Equal(HapticType.HeavyImpact, device.Played.Single());
        Assert.False(log.Contains(LogLevel.Debug, "HeavyImpact"));
    }

    [Fact]
    public void AHapticThatTheDeviceDeclinesIsLoggedInstead()
    {
        var device = new RecordingDevice { Accepts = false };
        HapticsService.Of(World).Device = device;

        HapticsService.Of(World).Play(HapticType.MediumImpact);

        // The device was asked first and refused; only then does the haptic fall back to the log.
        Assert.Equal(HapticType.MediumImpact, device.Played.Single());
        Assert.True(log.Contains(LogLevel.Debug, "Haptic MediumImpact"));
    }

    [Fact]
    public void ActivationHidesItsTargetWhenItBegins()
    {
        var (owner, player) = Crate();
        var hide = Add<ActivationFeedback>(player, delay: 0.1f);
        hide.Target = owner;

        player.Play();
        // Still active right after Play because of the 0.1 s delay; the 0.15 s below carry it past
        // that point.
        Assert.True(owner.ActiveSelf);
        host.RunFor(0.15f, Frame);
        Assert.False(owner.ActiveSelf);
    }

    private sealed class RecordingNoise : ICameraNoise
    {
        private float amplitude;

        public float Peak { get; private set; }

        public float AmplitudeGain
        {
            get => amplitude;
            set
            {
                amplitude = value;
                // Keeps the highest gain written, since a finished shake sets the gain back to
                // zero.
                Peak = Math.Max(Peak, value);
            }
        }

        public float FrequencyGain { get; set; }
    }

    private sealed class RecordingSounds : IOneShotSounds
    {
        public List<(string, Vector3, float)> Played { get; } = new();

        public void PlayOneShot(string clip, Vector3 position, float volume) => Played.Add((clip, position, volume));
    }

    private sealed class RecordingDevice : IHapticDevice
    {
        public bool Accepts { get; set; }

        public List<HapticType> Played { get; } = new();

        public bool TryPlay(HapticType type)
        {
            // Recorded before answering, so that a declined haptic can be seen to have reached the
            // device.
            Played.Add(type);
            return Accepts;
        }
    }
}
