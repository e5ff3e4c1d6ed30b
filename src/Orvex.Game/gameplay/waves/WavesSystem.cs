namespace Orvex;

/// <summary>Waves, kill counters, game time and the game-over request.</summary>
public sealed class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
    {
        // The wave systems before it come with the gameplay; the game-over countdown is already the game flow's.
        Add(new DelayGameOverSystem(contexts));
    }
}
