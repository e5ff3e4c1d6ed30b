#nullable enable
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>
/// A mono buffer that the game's sounds are drawn into: tones and noise with an attack-decay envelope, mixed by
/// adding, then turned into a clip at a set peak so no sound is louder than its neighbours. Noise comes from a
/// seeded generator, so the same sound is made the same way every time.
/// </summary>
internal sealed class SynthBuffer
{
    public const int SampleRate = 22050;

    private readonly float[] samples;
    private uint noise;

    public SynthBuffer(float seconds, uint seed = 0x9E3779B9u)
    {
        samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        noise = seed == 0 ? 1u : seed;
    }

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>A tone gliding from one frequency to another, shaped by <paramref name="shape"/>.</summary>
    public SynthBuffer Tone(float start, float duration, float fromHz, float toHz, float amplitude, Wave shape = Wave.Sine,
        float attack = 0.005f, float vibratoHz = 0f, float vibratoDepth = 0f, float decay = 4f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float along = i / (float)Math.Max(1, count);
            float hz = fromHz * MathF.Pow(toHz / fromHz, along);
            if (vibratoHz > 0f)
            {
                hz *= 1f + (vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            }

            phase += hz / SampleRate;
            samples[first + i] += amplitude * Envelope(t, duration, attack, decay) * Shape(shape, phase);
        }

        return this;
    }

    /// <summary>Noise smoothed by a one-pole low-pass whose cut-off glides from one frequency to another.</summary>
    public SynthBuffer Noise(float start, float duration, float fromHz, float toHz, float amplitude, float attack = 0.002f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float smoothed = 0f;
        for (int i = 0; i < count && first + i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float along = i / (float)Math.Max(1, count);
            float cutoff = fromHz * MathF.Pow(toHz / fromHz, along);
            float k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
            smoothed += k * (NextNoise() - smoothed);
            samples[first + i] += amplitude * Envelope(t, duration, attack, 4f) * smoothed;
        }

        return this;
    }

    /// <summary>The buffer as a clip whose loudest sample is <paramref name="peak"/> of full scale.</summary>
    public AudioClip ToClip(string name, float peak, bool? streamed = null)
    {
        float loudest = 0f;
        foreach (float sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        float scale = loudest > 0f ? peak / loudest : 0f;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = AudioClipFiles.ToPcm(samples[i] * scale);
        }

        return new AudioClip(name, SampleRate, 1, pcm, streamed);
    }

    /// <summary>A quick rise, then an exponential fall that reaches silence at the end of the note.</summary>
    private static float Envelope(float t, float duration, float attack, float decay)
    {
        if (t < attack)
        {
            return t / attack;
        }

        float left = Math.Max(0f, duration - t);
        float release = Math.Min(1f, left / Math.Min(0.02f, duration));
        return MathF.Exp(-decay * (t - attack) / Math.Max(0.001f, duration)) * release;
    }

    private static float Shape(Wave shape, double phase)
    {
        double cycle = phase - Math.Floor(phase);
        return shape switch
        {
            Wave.Triangle => (float)(cycle < 0.5 ? (4 * cycle) - 1 : 3 - (4 * cycle)),
            Wave.Saw => (float)((2 * cycle) - 1),
            Wave.Soft => MathF.Tanh(2.5f * MathF.Sin((float)(2 * Math.PI * cycle))) * 0.8f,
            _ => MathF.Sin((float)(2 * Math.PI * cycle)),
        };
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise / (float)uint.MaxValue * 2f) - 1f;
    }

    public enum Wave
    {
        Sine,
        Triangle,
        Saw,
        Soft,
    }
}
