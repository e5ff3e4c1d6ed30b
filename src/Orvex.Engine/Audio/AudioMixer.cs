namespace Orvex.Engine.Audio;

/// <summary>One group of the mixer: its volume in decibels and the group it feeds.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels; at or below <see cref="AudioMixer.SilenceDb"/> it is silent.</summary>
    public float VolumeDb { get; internal set; }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            float gain = AudioMixer.DbToGain(VolumeDb);
            return Parent is null ? gain : gain * Parent.Gain;
        }
    }

    public override string ToString() => Name;
}

/// <summary>
/// The mixer: Master feeds from Music and Sfx. Each group's volume is exposed as a named parameter in decibels
/// ("MasterVolume", "MusicVolume", "SfxVolume"). A source's gain is its own volume times its group's gain; -80 dB
/// or less is silence, 0 dB leaves the sound as it is.
/// </summary>
public sealed class AudioMixer
{
    public const float SilenceDb = -80f;
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SfxVolume";

    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null);
        Music = new AudioMixerGroup("Music", Master);
        Sfx = new AudioMixerGroup("Sfx", Master);
        exposed.Add(MasterVolume, Master);
        exposed.Add(MusicVolume, Music);
        exposed.Add(SfxVolume, Sfx);
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sfx { get; }

    /// <summary>Sets an exposed volume in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!exposed.TryGetValue(name, out var group) || float.IsNaN(decibels))
        {
            return false;
        }

        group.VolumeDb = decibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (exposed.TryGetValue(name, out var group))
        {
            decibels = group.VolumeDb;
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>Decibels as a linear gain: 10^(dB/20), 0 at or below -80 dB.</summary>
    public static float DbToGain(float decibels) => decibels <= SilenceDb ? 0f : MathF.Pow(10f, decibels / 20f);
}
