/*
 * Turns play requests into native sounds or music streams and tracks them by integer id. Play
 * uploads the clip on first use, starts a voice and stores it; Update must then run regularly, as
 * it feeds the streams, restarts loops and retires finished voices. Stop and Update both retire
 * through Release, which puts a sound's alias back on its clip's spare stack for the next Play.
 * Clip data stays uploaded until Dispose.
 */
using System.Runtime.InteropServices;
using Orvex.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Orvex.Engine.Raylib.Audio;

/// <summary>
/// Plays the world's voices on the audio device. A short clip is uploaded once as a sound, and each voice of it
/// plays on an alias of that sound (aliases are kept for reuse), so one-shots of one clip overlap. A streamed clip
/// gets a music stream per voice, fed from the clip's WAV bytes and updated every frame. A looping sound is started
/// again when it ends. Everything uploaded is freed on <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Uploaded> uploaded = new();
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Filled while Update walks the voices and emptied after it, so the dictionary is not changed
    /// during the walk; kept as a field to reuse its storage.
    /// </summary>
    private readonly List<int> ended = new();
    /// <summary>
    /// Incremented before use, so the first id is 1. Ids are not recycled when a voice stops, so a
    /// late call with an old id finds nothing and is ignored.
    /// </summary>
    private int lastVoice;

    public bool IsSimulated => false;

    public int Play(AudioClip clip, bool loop, float gain, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var data = Upload(clip);
        var voice = new Voice { Clip = data, Loop = loop };
        if (clip.Streamed)
        {
            fixed (byte* fileType = ".wav\0"u8)
            {
                voice.Music = LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)data.WavBytes, data.WavLength);
            }

            // The stream loops by itself through this flag, so Update has no restart step for
            // music. It is a field of the struct handed to each native call, hence set before
            // playing.
            voice.Music.Looping = loop;
            SetMusicVolume(voice.Music, gain);
            SetMusicPitch(voice.Music, pitch);
            PlayMusicStream(voice.Music);
            voice.IsMusic = true;
        }
        else
        {
            // Three overlapping plays create three aliases; once those end, the next three plays
            // reuse them. A reused alias still carries its last voice's gain and pitch, so both
            // are set again before it starts.
            voice.Sound = data.SpareAliases.Count > 0 ? data.SpareAliases.Pop() : LoadSoundAlias(data.Sound);
            SetSoundVolume(voice.Sound, gain);
            SetSoundPitch(voice.Sound, pitch);
            PlaySound(voice.Sound);
        }

        int id = ++lastVoice;
        voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        // Removing first makes a second Stop a no-op. Releasing twice would push one alias twice
        // and let two later voices share it.
        if (voices.Remove(voice, out var state))
        {
            Release(state);
        }
    }

    /// <summary>
    /// A voice that has run out still counts as playing until the next Update notices and removes
    /// it.
    /// </summary>
    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void SetGain(int voice, float gain)
    {
        if (!voices.TryGetValue(voice, out var state))
        {
            return;
        }

        if (state.IsMusic)
        {
            SetMusicVolume(state.Music, gain);
        }
        else
        {
            SetSoundVolume(state.Sound, gain);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var state))
        {
            return;
        }

        if (state.IsMusic)
        {
            SetMusicPitch(state.Music, pitch);
        }
        else
        {
            SetSoundPitch(state.Sound, pitch);
        }
    }

    public void Update(float unscaledDelta)
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.IsMusic)
            {
                UpdateMusicStream(voice.Music);
                if (!IsMusicStreamPlaying(voice.Music))
                {
                    ended.Add(id);
                }
            }
            else if (!IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop)
                {
                    // Sounds have no loop flag here, so the restart happens on the first Update
                    // that finds the sound ended; its gain and pitch stay as set.
                    PlaySound(voice.Sound);
                }
                else
                {
                    ended.Add(id);
                }
            }
        }

        foreach (int id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        // The order matters: releasing the voices returns their aliases to the spare stacks, so
        // the loop below frees those too. Aliases go before the sound whose samples they share,
        // and WAV memory goes only after the streams reading it are unloaded.
        foreach (var voice in voices.Values)
        {
            Release(voice);
        }

        voices.Clear();
        foreach (var data in uploaded.Values)
        {
            while (data.SpareAliases.Count > 0)
            {
                UnloadSoundAlias(data.SpareAliases.Pop());
            }

            if (data.HasSound)
            {
                UnloadSound(data.Sound);
            }

            if (data.WavBytes != IntPtr.Zero)
            {
                Marshal.FreeHGlobal(data.WavBytes);
            }
        }

        uploaded.Clear();
    }

    private void Release(Voice voice)
    {
        if (voice.IsMusic)
        {
            StopMusicStream(voice.Music);
            UnloadMusicStream(voice.Music);
        }
        else
        {
            StopSound(voice.Sound);
            voice.Clip.SpareAliases.Push(voice.Sound);
        }
    }

    private Uploaded Upload(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out var data))
        {
            return data;
        }

        data = new Uploaded();
        if (clip.Streamed)
        {
            // The stream decodes from this memory while it plays, so it is kept until the backend goes.
            byte[] wav = AudioClipFiles.ToWav(clip);
            // Unmanaged memory keeps a fixed address, which the native streams need; all voices of
            // the clip read this one block.
            data.WavBytes = Marshal.AllocHGlobal(wav.Length);
            Marshal.Copy(wav, 0, data.WavBytes, wav.Length);
            data.WavLength = wav.Length;
        }
        else
        {
            // Pinning for the call is enough, because raylib copies the samples into its own
            // buffer.
            fixed (short* samples = clip.Samples)
            {
                // The count is in frames, not single samples: one second of 44100 Hz stereo is
                // 44100 here, though it holds 88200 shorts.
                var wave = new Wave
                {
                    SampleCount = (uint)clip.FrameCount,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };
                data.Sound = LoadSoundFromWave(wave);
                data.HasSound = true;
            }
        }

        // Stored only once complete, so a conversion that throws leaves no entry and the next Play
        // tries again.
        uploaded.Add(clip, data);
        return data;
    }

    private sealed class Uploaded
    {
        public Sound Sound;
        /// <summary>
        /// Needed because Sound is a struct and cannot be null; it stays false for streamed clips,
        /// which fill WavBytes instead.
        /// </summary>
        public bool HasSound;
        public IntPtr WavBytes;
        public int WavLength;
        public readonly Stack<Sound> SpareAliases = new();
    }

    /// <summary>
    /// IsMusic decides which of Sound and Music is filled in; the other stays at its default and
    /// must not reach a native call.
    /// </summary>
    private sealed class Voice
    {
        public Uploaded Clip = null!;
        public bool Loop;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
    }
}
