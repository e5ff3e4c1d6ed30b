namespace Orvex;

/// <summary>The player's per-frame systems: looking around.</summary>
public sealed class PlayerVariableSystems : InjectableFeature
{
    public PlayerVariableSystems(Contexts contexts)
    {
        Add(new PlayerLookSystem(contexts));
    }
}
