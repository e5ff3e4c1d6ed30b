namespace Orvex.Engine.Audio;

/// <summary>
/// What plays the voices of the world's sources: a device backend in the window, the <see cref="NullAudioBackend"/>
/// headless. A voice is one playing of one clip, named by a number that is never given out twice; a voice that has
/// ended or was stopped answers false to <see cref="IsPlaying"/> and ignores every other call.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when no device plays: time is simulated and nothing is heard.</summary>
    bool IsSimulated { get; }

    int Play(AudioClip clip, bool loop, float gain, float pitch);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetGain(int voice, float gain);

    void SetPitch(int voice, float pitch);

    /// <summary>Advances the voices by a frame of real (unscaled) time; ends the non-looping voices that are done.</summary>
    void Update(float unscaledDelta);
}
