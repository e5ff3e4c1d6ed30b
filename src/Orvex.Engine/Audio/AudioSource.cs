using Orvex.Engine.Scenes;

namespace Orvex.Engine.Audio;

/// <summary>
/// Plays a clip into a mixer group. <see cref="Play"/> plays <see cref="Clip"/> on the source's own voice (a second
/// play restarts it); <see cref="PlayOneShot"/> plays a clip on one of <see cref="OneShotVoices"/> voices beside it,
/// so one-shots overlap; when all are busy the oldest is cut off and its voice reused. One-shots share the source's
/// volume, pitch and output. <see cref="IsPlaying"/> follows the source's own voice: true from <see cref="Play"/>
/// until a non-looping clip has played out (its length over the pitch) or <see cref="Stop"/>. The gain
/// (<see cref="Volume"/> × the output group's gain) and the pitch reach the backend every frame. Disabling the
/// source stops all it plays.
/// </summary>
public class AudioSource : Behaviour
{
    public const int OneShotVoices = 6;

    private readonly int[] oneShots = new int[OneShotVoices];
    private readonly float[] oneShotScales = new float[OneShotVoices];
    private readonly long[] oneShotOrder = new long[OneShotVoices];
    private AudioEngine? audio;
    private int voice;
    private long oneShotCount;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The mixer group it plays into; null is the master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => voice != 0 && Engine.Backend.IsPlaying(voice);

    /// <summary>How many one-shots are sounding now.</summary>
    public int PlayingOneShots
    {
        get
        {
            int count = 0;
            for (int i = 0; i < oneShots.Length; i++)
            {
                if (oneShots[i] != 0 && Engine.Backend.IsPlaying(oneShots[i]))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The backend's number of the source's own voice (0 when none), for tests and diagnostics.</summary>
    public int Voice => voice;

    private AudioEngine Engine => audio ??= AudioEngine.Of(World);

    /// <summary>The gain the source's sounds get now: volume times the output group's gain.</summary>
    public float EffectiveGain => Math.Clamp(Volume, 0f, 1f) * (OutputGroup ?? Engine.Mixer.Master).Gain;

    public void Play()
    {
        StopOwnVoice();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Engine.Register(this);
        voice = Engine.Backend.Play(Clip, Loop, EffectiveGain, Pitch);
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Engine.Register(this);
        int slot = FreeOrOldestOneShot();
        if (oneShots[slot] != 0)
        {
            Engine.Backend.Stop(oneShots[slot]);
        }

        oneShotScales[slot] = volumeScale;
        oneShotOrder[slot] = ++oneShotCount;
        oneShots[slot] = Engine.Backend.Play(clip, false, EffectiveGain * volumeScale, Pitch);
    }

    /// <summary>Stops the source's clip and its one-shots.</summary>
    public void Stop()
    {
        StopOwnVoice();
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i] != 0)
            {
                Engine.Backend.Stop(oneShots[i]);
                oneShots[i] = 0;
            }
        }
    }

    /// <summary>Forgets ended voices and pushes gain and pitch; the audio engine calls it once a frame.</summary>
    internal void Refresh()
    {
        var backend = Engine.Backend;
        float gain = EffectiveGain;
        if (voice != 0)
        {
            if (backend.IsPlaying(voice))
            {
                backend.SetGain(voice, gain);
                backend.SetPitch(voice, Pitch);
            }
            else
            {
                voice = 0;
            }
        }

        for (int i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i] == 0)
            {
                continue;
            }

            if (backend.IsPlaying(oneShots[i]))
            {
                backend.SetGain(oneShots[i], gain * oneShotScales[i]);
                backend.SetPitch(oneShots[i], Pitch);
            }
            else
            {
                oneShots[i] = 0;
            }
        }
    }

    /// <summary>The backend changed: the voices it held are gone.</summary>
    internal void ForgetVoices()
    {
        voice = 0;
        Array.Clear(oneShots);
    }

    protected override void OnEnable() => Engine.Register(this);

    protected override void OnDisable()
    {
        Stop();
        Engine.Unregister(this);
    }

    private void StopOwnVoice()
    {
        if (voice != 0)
        {
            Engine.Backend.Stop(voice);
            voice = 0;
        }
    }

    private int FreeOrOldestOneShot()
    {
        int oldest = 0;
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (oneShots[i] == 0 || !Engine.Backend.IsPlaying(oneShots[i]))
            {
                return i;
            }

            if (oneShotOrder[i] < oneShotOrder[oldest])
            {
                oldest = i;
            }
        }

        return oldest;
    }
}
