/*
 * Checks two particle behaviours by running the host's clock. ParticleSystemPooled plays a pooled
 * effect and gives it back after the stated duration, unless that life of the object has ended
 * before. FadeParticles stops emission at once, waits for its start delay and then brings the
 * alpha of the live particles down to zero over its fade time. The constructor prepares the pool
 * binding and the template for the first group, while the fade tests build an object outside the
 * pool through Fading.
 */
using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Particles;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Mechanisms;

public class ParticlePoolTests
{
    /// <summary>
    /// An exact binary fraction, so four frames add up to exactly 0.5 and the checks at the edges
    /// of delay and fade do not suffer from rounding.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly PoolFixture _f = new();
    private readonly GameObject _template;

    public ParticlePoolTests()
    {
        _f.Container.Bind<IObjectPoolService>().FromInstance(_f.Pools);
        _template = _f.World.CreateTemplate("Sparks");
        // Switched off so that only the call to Play can make the system play.
        _template.AddComponent<ParticleSystem>().Main.PlayOnAwake = false;
        _template.AddComponent<ParticleSystemPooled>();
    }

    [Fact]
    public void APooledEffectPlaysAndGoesBackToItsPoolAfterTheDuration()
    {
        GameObject effect = _f.Pools.Create(_template);
        effect.GetComponent<ParticleSystemPooled>()!.Play(1f);
        Assert.True(effect.GetComponent<ParticleSystem>()!.IsPlaying);

        _f.Host.RunFor(0.9f);
        Assert.True(effect.ActiveSelf);

        _f.Host.RunFor(0.2f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, _f.PoolOf(_template).Count);
    }

    [Fact]
    public void AnEffectGivenBackEarlyIsNotGivenBackAgainByItsEarlierLife()
    {
        GameObject effect = _f.Pools.Create(_template);
        effect.GetComponent<ParticleSystemPooled>()!.Play(1f);
        _f.Host.RunFor(0.5f);
        _f.Pools.Destroy(effect);
        _f.Host.RunFor(0.1f);
        Assert.Same(effect, _f.Pools.Create(_template));
        effect.GetComponent<ParticleSystemPooled>()!.Play(1f);

        _f.Host.RunFor(0.6f); // the first life's call would have come at 1.0
        Assert.True(effect.ActiveSelf);

        // The second life began at 0.6, so its return is due at 1.6 and this run ends at 1.7. A
        // count of 1 shows that the effect was queued once.
        _f.Host.RunFor(0.5f);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(1, _f.PoolOf(_template).Count);
    }

    [Fact]
    public void AnEffectSwitchedOffMeanwhileIsNotGivenBack()
    {
        GameObject effect = _f.Pools.Create(_template);
        effect.GetComponent<ParticleSystemPooled>()!.Play(1f);
        _f.Host.RunFor(0.5f);

        // Switching the object off cancels the pending return without giving it back, so the
        // pool's count stays at 0. Switching it on again does not revive the delay, and the effect
        // remains with its user.
        effect.SetActive(false);
        _f.Host.RunFor(1f);
        Assert.Equal(0, _f.PoolOf(_template).Count);

        effect.SetActive(true);
        _f.Host.RunFor(1f);
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void FadingStopsEmissionAndFadesEveryLiveParticleFromItsAlphaAtTheStart()
    {
        (ParticleSystem system, FadeParticles fade) = Fading(fadeTime: 1f, startDelay: 0.5f);
        // the system's own alpha fade over lifetime must not be applied a second time
        system.ColorOverLifetime = ParticleColorOverLifetime.AlphaFade();
        float[] alphas = { 1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f };
        // Particles 0 and 3 have 0.9 s left: seven frames make 0.875 and the eighth 1.0, so they
        // die halfway through the fade. If the fade kept its starting alphas by buffer index, the
        // survivors would take over the wrong ones from then on.
        system.SetParticles(Particles(alphas, shortLived: [0, 3]), alphas.Length);

        fade.FadeOut();
        Assert.False(system.IsPlaying);

        _f.Host.RunFrames(4, Frame); // the start delay: nothing fades yet
        AssertAlphas(system, alphas, 1f);

        _f.Host.RunFrames(4, Frame); // t = 0.5; two particles die in this frame
        AssertAlphas(system, alphas, 0.5f);
        Assert.Equal(4, system.ParticleCount);

        _f.Host.RunFrames(2, Frame); // t = 0.75, with the buffer reordered by the deaths
        AssertAlphas(system, alphas, 0.25f);

        _f.Host.RunFrames(2, Frame); // t = 1
        AssertAlphas(system, alphas, 0f);

        // Half a second at 50 particles per second would add about 25 if emission had resumed, so
        // the count of 4 is a clear sign. The alphas must also stay at zero once the fade is over.
        _f.Host.RunFrames(4, Frame);
        Assert.Equal(4, system.ParticleCount); // emission stayed stopped
        AssertAlphas(system, alphas, 0f);
    }

    [Fact]
    public void FadeOutOnAnInactiveObjectDoesNothing()
    {
        (ParticleSystem system, FadeParticles fade) = Fading(fadeTime: 1f, startDelay: 0f);
        system.GameObject.SetActive(false);

        fade.FadeOut();
        _f.Host.RunFrames(2, Frame);

        // The message would tell of a routine refused on an inactive object, so its absence shows
        // that FadeOut gave up before trying to start one.
        Assert.False(_f.Log.Contains("Routine not started"));
    }

    private (ParticleSystem System, FadeParticles Fade) Fading(float fadeTime, float startDelay)
    {
        GameObject holder = _f.World.CreateGameObject("Smoke");
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.Emission.RateOverTime = 50f;
        FadeParticles fade = holder.AddComponent<FadeParticles>();
        fade.FadeTime = fadeTime;
        fade.StartDelay = startDelay;
        return (system, fade);
    }

    /// <summary>Still particles told apart by their x position; the short-lived ones die 0.9 s after they are set.</summary>
    private static Particle[] Particles(float[] alphas, int[] shortLived)
    {
        var particles = new Particle[alphas.Length];
        for (int i = 0; i < alphas.Length; i++)
        {
            particles[i] = new Particle
            {
                Position = new Vector3(i, 0f, 0f),
                StartSize = 0.1f,
                StartColor = Color.White.WithAlpha(alphas[i]),
                StartLifetime = 100f,
                RemainingLifetime = Array.IndexOf(shortLived, i) >= 0 ? 0.9f : 100f,
            };
        }

        return particles;
    }

    /// <summary>
    /// Finds each particle's starting alpha by its x position, because deaths change the buffer
    /// order, and expects it multiplied by share: 0.9 at a share of 0.25 gives 0.225. Only live
    /// particles are compared and an empty system passes, so callers check the count themselves.
    /// </summary>
    private static void AssertAlphas(ParticleSystem system, float[] alphasAtStart, float share)
    {
        var live = new Particle[system.ParticleCount];
        system.GetParticles(live);
        foreach (Particle particle in live)
        {
            float expected = alphasAtStart[(int)particle.Position.X] * share;
            Assert.Equal(expected, particle.StartColor.A, 4);
        }
    }
}
