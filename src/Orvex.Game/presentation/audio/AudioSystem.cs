namespace Orvex;

/// <summary>
/// Music and sound-effect settings and the end-of-game sounds: the stored settings are loaded at start, every
/// change reaches the mixer and the store, and entering game over plays the sting of the result.
/// </summary>
public sealed class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
    {
        Add(new InitializeSoundSystem(contexts));
        Add(new UpdateMusicVolumeSystem(contexts));
        Add(new UpdateSfxVolumeSystem(contexts));
        Add(new SaveMusicVolumeSystem(contexts));
        Add(new SaveSfxVolumeSystem(contexts));
        Add(new PlayerGameResultSoundSystem(contexts));
    }
}
