/*
 * Covers the mixer's gain arithmetic, the voices an audio source starts and stops, and the WAV
 * conversion of clips. The source tests run in a headless world whose backend makes no sound but
 * records voices, clips and gains, so they change a source, step the host and then read the
 * backend. Voice ids start at 1, and 0 means that a source has no voice. The mixer and clip tests
 * need no world.
 */
using Orvex.Engine.Audio;

namespace Orvex.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Gain is 10 to the power of dB / 20, so -20 dB gives 0.1. At -80 dB that formula would give
    /// 0.0001, which four decimals still tell apart from the required 0, while -79.9 dB must stay
    /// above silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.000101158f)]
    [InlineData(-80f, 0f)]
    [InlineData(-144f, 0f)]
    public void A_decibel_value_becomes_its_linear_gain_and_minus_80_is_silence(float decibels, float gain)
    {
        Assert.Equal(gain, AudioMixer.DbToGain(decibels), 4);
    }

    /// <summary>
    /// Music is halved by its own volume and again by the master, giving 0.25, while Sfx takes only
    /// the master's 0.5. Reading a volume back returns the group's own decibels, not the combined
    /// gain. An unknown name returns false.
    /// </summary>
    [Fact]
    public void A_group_gain_multiplies_down_from_the_master_and_only_exposed_names_are_set()
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolume, -6.0206f));
        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, -6.0206f));
        Assert.False(mixer.SetFloat("VoiceVolume", 0f));

        Assert.Equal(0.25f, mixer.Music.Gain, 3);
        Assert.Equal(0.5f, mixer.Sfx.Gain, 3);
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out var db));
        Assert.Equal(-6.0206f, db, 3);
    }
}

public sealed class AudioSourceTests
{
    private static readonly AudioClip Second = Tone("second", 1f);

    private readonly Orvex.Engine.Hosting.HeadlessHost _host = TestWorlds.Host(out _);

    /// <summary>
    /// At 1000 mono samples a second, the sample count is the length in milliseconds.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    private NullAudioBackend Backend => (NullAudioBackend)AudioEngine.Of(_host.World).Backend;

    private AudioSource Source()
    {
        var source = _host.World.CreateGameObject("Speaker").AddComponent<AudioSource>();
        // One frame runs before the source is handed to the test.
        _host.Step();
        return source;
    }

    /// <summary>
    /// A clip of 1 s at pitch 2 lasts 0.5 s. The checks fall on either side of that, at 0.45 s and
    /// 0.55 s, with the game clock stopped.
    /// </summary>
    [Fact]
    public void A_clip_plays_for_its_length_over_the_pitch_on_real_time_even_while_the_game_is_paused()
    {
        var source = Source();
        source.Clip = Second;
        source.Pitch = 2f;
        _host.World.Time.TimeScale = 0f;

        source.Play();
        _host.RunFor(0.45f, 0.05f);
        Assert.True(source.IsPlaying);

        _host.RunFor(0.1f, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Voice);
    }

    /// <summary>
    /// Three seconds is three times the clip's length, so only looping can keep it going. The
    /// backend count shows that the second Play didn't leave the first voice sounding.
    /// </summary>
    [Fact]
    public void A_looping_clip_plays_until_stopped_and_a_second_play_restarts_on_one_voice()
    {
        var source = Source();
        source.Clip = Second;
        source.Loop = true;
        source.Play();
        source.Play();
        _host.RunFor(3f, 0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, Backend.PlayingCount);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.PlayingCount);
    }

    [Fact]
    public void One_shots_overlap_and_when_every_voice_is_busy_the_oldest_is_reused()
    {
        var source = Source();
        // One clip more than there are one-shot voices forces exactly one reuse.
        var clips = new AudioClip[AudioSource.OneShotVoices + 1];
        for (int i = 0; i < clips.Length; i++)
        {
            clips[i] = Tone("shot" + i, 1f);
            source.PlayOneShot(clips[i]);
        }

        Assert.Equal(AudioSource.OneShotVoices, source.PlayingOneShots);
        Assert.Equal(AudioSource.OneShotVoices, Backend.PlayingCount);
        bool firstStillSounds = false;
        bool lastSounds = false;
        // The number of voices started is also the highest id, so this scan covers the ended
        // voices too.
        for (int voice = 1; voice <= Backend.StartedCount; voice++)
        {
            firstStillSounds |= Backend.ClipOf(voice) == clips[0];
            lastSounds |= Backend.ClipOf(voice) == clips[^1];
        }

        Assert.False(firstStillSounds);
        Assert.True(lastSounds);
        // One-shots don't count towards IsPlaying, which follows the source's main voice.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_gain_follows_volume_and_group_each_frame_and_disabling_stops_everything()
    {
        var source = Source();
        var audio = AudioEngine.Of(_host.World);
        source.Clip = Second;
        source.Loop = true;
        source.Volume = 0.5f;
        source.OutputGroup = audio.Mixer.Music;
        source.Play();
        // The one-shot runs beside the looping voice, so disabling the source has to stop both
        // kinds.
        source.PlayOneShot(Second, 0.5f);

        audio.Mixer.SetFloat(AudioMixer.MusicVolume, AudioMixer.SilenceDb);
        // The mixer change reaches the voice when the frame runs, so a step comes before each
        // reading.
        _host.Step();
        Assert.Equal(0f, Backend.GainOf(source.Voice));
        audio.Mixer.SetFloat(AudioMixer.MusicVolume, 0f);
        _host.Step();
        Assert.Equal(0.5f, Backend.GainOf(source.Voice), 3);

        source.Enabled = false;
        Assert.Equal(0, Backend.PlayingCount);
    }
}

public sealed class AudioClipFileTests
{
    /// <summary>
    /// The samples include both ends of the 16-bit range, where a sign or clamping error would
    /// show. Six samples over two channels make three frames.
    /// </summary>
    [Fact]
    public void A_clip_written_as_wav_reads_back_sample_for_sample()
    {
        var clip = new AudioClip("stereo", 22050, 2, new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 1234 });

        var back = AudioClipFiles.FromWav("back", AudioClipFiles.ToWav(clip));

        Assert.Equal(clip.Samples, back.Samples);
        Assert.Equal(2, back.Channels);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(3, back.FrameCount);
    }

    [Fact]
    public void A_file_that_is_not_16_bit_wav_is_refused_with_its_name()
    {
        var bytes = AudioClipFiles.ToWav(new AudioClip("x", 8000, 1, new short[4]));
        // In the standard WAV header, byte 34 is the low byte of the bits per sample, so this
        // turns a 16-bit file into one that claims 8 bits.
        bytes[34] = 8;

        var error = Assert.Throws<InvalidDataException>(() => AudioClipFiles.FromWav("beep", bytes));
        Assert.Contains("beep", error.Message);
        // Twenty zero bytes are shorter than a WAV header and must raise the same exception type.
        Assert.Throws<InvalidDataException>(() => AudioClipFiles.FromWav("junk", new byte[20]));
    }

    /// <summary>
    /// The clips last 10 s and 0.1 s, so the length at which streaming begins lies somewhere
    /// between them and isn't pinned here.
    /// </summary>
    [Fact]
    public void Long_clips_stream_and_short_ones_do_not_unless_asked()
    {
        Assert.True(new AudioClip("music", 100, 1, new short[1000]).Streamed);
        Assert.False(new AudioClip("click", 100, 1, new short[10]).Streamed);
        Assert.True(new AudioClip("loop", 100, 1, new short[10], streamed: true).Streamed);
    }
}
