#nullable enable
using Orvex.Engine.Audio;

namespace Orvex;

/// <summary>The clips and outputs of the game's audio: which sound each interface event plays and where music and effects go.</summary>
public class AudioConfig
{
    public Clips clips = new();

    /// <summary>The mixer group of music ("Music").</summary>
    public string musicOutput = "Music";

    /// <summary>The mixer group of every other sound ("Sfx"), the reset state of a pooled sound.</summary>
    public string sfxOutput = "Sfx";

    public float localPlayerVolume = 1f;

    public float remotePlayerVolume = 0.5f;

    /// <summary>The library the clips were made from, which also serves the sounds of the fight and the music.</summary>
    public GameSounds Sounds { get; set; } = new();

    /// <summary>The named clips of the interface and the end of a stage.</summary>
    public sealed class Clips
    {
        public AudioClip? buttonClick;
        public AudioClip? buttonClickError;
        public AudioClip? windowOpened;
        public AudioClip? windowClosed;
        public AudioClip? playerWin;
        public AudioClip? playerLose;
        public Clip? ballHitGround;
        public List<Clip> playerKick = new();
    }

    /// <summary>A clip with its own volume.</summary>
    public sealed class Clip
    {
        public AudioClip? audioClip;
        public float volume = 1f;
    }
}

/// <summary>Where a pooled sound plays: the music or the effects group.</summary>
public enum SoundType
{
    Music = 0,
    Sfx = 1,
}

/// <summary>Which volume a slider sets.</summary>
public enum MixerType
{
    Sound = 0,
    Music = 1,
}
