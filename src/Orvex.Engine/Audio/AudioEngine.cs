namespace Orvex.Engine.Audio;

/// <summary>
/// The sound of one world: its mixer, its backend and the enabled sources. After the frame's late updates it
/// advances the backend by the unscaled frame time, so the game's pause (time scale 0) never pauses sound, then
/// lets every source forget its ended voices and push its gain (volume × group gain) and pitch. Made on first use
/// with the <see cref="NullAudioBackend"/>; the desktop host puts its device backend in while the window is open.
/// </summary>
public sealed class AudioEngine
{
    private readonly List<AudioSource> sources = new();
    private readonly NullAudioBackend simulated = new();
    private IAudioBackend backend;

    private AudioEngine()
    {
        backend = simulated;
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>The backend that plays; setting null goes back to the simulated one. Voices of the old one are lost.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend = value ?? simulated;
            for (int i = 0; i < sources.Count; i++)
            {
                sources[i].ForgetVoices();
            }
        }
    }

    /// <summary>The world's audio, made (and hooked into its loop) on first use.</summary>
    public static AudioEngine Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet(out AudioEngine? existing))
        {
            return existing;
        }

        var audio = new AudioEngine();
        world.Services.Set(audio);
        world.Loop.AddHook(LoopPhase.LateFrame, new AudioHook(audio));
        return audio;
    }

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    /// <summary>One frame of sound; the loop calls it after the late updates.</summary>
    public void Tick(float unscaledDelta)
    {
        backend.Update(unscaledDelta);
        for (int i = 0; i < sources.Count; i++)
        {
            sources[i].Refresh();
        }
    }

    private sealed class AudioHook(AudioEngine audio) : ILoopHook
    {
        public void Run(World world) => audio.Tick(world.Time.UnscaledDeltaTime);
    }
}
