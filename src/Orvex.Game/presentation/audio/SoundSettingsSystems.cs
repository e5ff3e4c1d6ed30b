namespace Orvex;

/// <summary>
/// The music and sound-effect settings, once per rendered frame: the stored settings are loaded when the groups
/// start, and every change reaches the mixer and the store at once, also while the game is paused (the fixed step
/// stands still then, and a volume changed in the pause window's settings must be kept before play goes on).
/// </summary>
public sealed class SoundSettingsSystems : InjectableFeature
{
    public SoundSettingsSystems(Contexts contexts)
    {
        Add(new InitializeSoundSystem(contexts));
        Add(new UpdateMusicVolumeSystem(contexts));
        Add(new UpdateSfxVolumeSystem(contexts));
        Add(new SaveMusicVolumeSystem(contexts));
        Add(new SaveSfxVolumeSystem(contexts));
    }
}
