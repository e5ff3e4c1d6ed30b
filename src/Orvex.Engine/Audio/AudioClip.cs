namespace Orvex.Engine.Audio;

/// <summary>
/// A sound as 16-bit samples, interleaved when it has two channels. Short clips are played from memory; long or
/// looping ones (<see cref="Streamed"/>) are streamed by the backend, which suits music.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips longer than this are streamed unless said otherwise.</summary>
    public const float StreamAboveSeconds = 8f;

    public AudioClip(string name, int sampleRate, int channels, short[] samples, bool? streamed = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Audio clip '{name}' needs a positive sample rate.");
        }

        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Audio clip '{name}' must have one or two channels.");
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        FrameCount = samples.Length / channels;
        Length = FrameCount / (float)sampleRate;
        Streamed = streamed ?? Length > StreamAboveSeconds;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, interleaved by channel.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>True when the backend streams the clip instead of holding it as one sound.</summary>
    public bool Streamed { get; }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
