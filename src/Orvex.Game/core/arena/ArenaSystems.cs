namespace Orvex;

/// <summary>The arena flow: loading and unloading arenas for the requested game state.</summary>
public sealed class ArenaSystems : InjectableFeature
{
    public ArenaSystems(Contexts contexts)
    {
    }
}
