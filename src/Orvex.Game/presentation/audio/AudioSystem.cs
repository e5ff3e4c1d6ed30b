namespace Orvex;

/// <summary>The end-of-game sounds in the fixed step: entering game over plays the sting of the result. The sound settings run per frame (<see cref="SoundSettingsSystems"/>).</summary>
public sealed class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
    {
        Add(new PlayerGameResultSoundSystem(contexts));
    }
}
