namespace Orvex.Engine.Audio;

/// <summary>
/// Plays nothing and keeps time: a voice plays for its clip's length divided by its pitch (for ever when it loops),
/// counted in the unscaled frame time the engine hands to <see cref="Update"/>. Used headless and when no audio
/// device opens.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly Stack<Voice> spare = new();
    private readonly List<int> ended = new();
    private int lastVoice;

    public bool IsSimulated => true;

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => voices.Count;

    /// <summary>Every voice started, for tests that count plays.</summary>
    public int StartedCount => lastVoice;

    public int Play(AudioClip clip, bool loop, float gain, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Gain = gain;
        voice.Pitch = pitch;
        voice.Position = 0f;
        int id = ++lastVoice;
        voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var state))
        {
            Recycle(state);
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void SetGain(int voice, float gain)
    {
        if (voices.TryGetValue(voice, out var state))
        {
            state.Gain = gain;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var state))
        {
            state.Pitch = pitch;
        }
    }

    /// <summary>The gain last given to a playing voice, or -1 for none.</summary>
    public float GainOf(int voice) => voices.TryGetValue(voice, out var state) ? state.Gain : -1f;

    /// <summary>The clip of a playing voice, or null.</summary>
    public AudioClip? ClipOf(int voice) => voices.TryGetValue(voice, out var state) ? state.Clip : null;

    public void Update(float unscaledDelta)
    {
        foreach (var (id, voice) in voices)
        {
            voice.Position += unscaledDelta * MathF.Abs(voice.Pitch);
            if (voice.Loop)
            {
                if (voice.Clip!.Length > 0f)
                {
                    voice.Position %= voice.Clip.Length;
                }
            }
            else if (voice.Position >= voice.Clip!.Length)
            {
                ended.Add(id);
            }
        }

        foreach (int id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    private void Recycle(Voice voice)
    {
        voice.Clip = null;
        spare.Push(voice);
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool Loop;
        public float Gain;
        public float Pitch;
        public float Position;
    }
}
