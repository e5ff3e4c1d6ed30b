namespace Orvex;

/// <summary>Music and sound-effect volumes and the end-of-game sounds.</summary>
public sealed class AudioSystem : InjectableFeature
{
    public AudioSystem(Contexts contexts)
    {
    }
}
