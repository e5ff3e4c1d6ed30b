namespace Orvex;

/// <summary>Waves, kill counters, game time and the game-over request.</summary>
public sealed class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
    {
    }
}
