#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Collections;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Particles;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Fades a particle effect out: <see cref="FadeOut"/> stops its emission and, after <see cref="StartDelay"/> seconds
/// of game time, fades every live particle each frame over <see cref="FadeTime"/> seconds, so that a particle's alpha
/// is its alpha at the start of the fade times (1 − t), t running from 0 to 1. The fade works on the particles' own
/// colour; the system's colour over lifetime still tints it on top, once.
/// The particle system keeps its particles in no fixed order, so instead of remembering each particle's alpha the
/// fade scales every alpha by the share of the fade's remaining alpha this frame keeps, (1 − t) / (1 − t before).
/// </summary>
public sealed class FadeParticles : Behaviour
{
    private float _fadeTime;
    private float _startDelay;
    private ParticleSystem _particleSystem;
    [OwnedState]
    private Particle[] _particles;

    /// <summary>Seconds of game time the fade takes.</summary>
    public float FadeTime
    {
        get => _fadeTime;
        set => _fadeTime = value;
    }

    /// <summary>Seconds of game time between <see cref="FadeOut"/> and the start of the fade.</summary>
    public float StartDelay
    {
        get => _startDelay;
        set => _startDelay = value;
    }

    /// <summary>Stops the emission and fades the live particles out; nothing when the object is not active.</summary>
    public void FadeOut()
    {
        if (!GameObject.ActiveInHierarchy)
            return;

        _particleSystem.Stop(withChildren: false);
        EnsureBuffer(_particleSystem.ParticleCount);
        StartRoutine(Fade());
    }

    protected override void Awake() => _particleSystem = GetComponent<ParticleSystem>();

    private IEnumerator Fade()
    {
        if (_startDelay > 0f)
            yield return new WaitSeconds(_startDelay);

        float start = Time.Time;
        float end = start + _fadeTime;
        if (!(end > Time.Time))
            yield break;

        float faded = 0f;
        while (true)
        {
            float t = MathX.Clamp01((Time.Time - start) / (end - start));
            FadeLiveParticles(faded, t);
            faded = t;
            if (t >= 1f)
                yield break;
            yield return null;
        }
    }

    /// <summary>Takes every live particle's alpha from (1 − <paramref name="from"/>) to (1 − <paramref name="to"/>) of its alpha at the start.</summary>
    private void FadeLiveParticles(float from, float to)
    {
        float left = 1f - from;
        float factor = left > 0f ? (1f - to) / left : 0f;
        if (factor == 1f)
            return;

        EnsureBuffer(_particleSystem.ParticleCount);
        int count = _particleSystem.GetParticles(_particles);
        for (int i = 0; i < count; i++)
        {
            ref Particle particle = ref _particles[i];
            particle.StartColor = particle.StartColor.WithAlpha(particle.StartColor.A * factor);
        }

        _particleSystem.SetParticles(_particles, count);
    }

    private void EnsureBuffer(int count)
    {
        if (_particles == null || _particles.Length < count)
            _particles = new Particle[count];
    }
}
