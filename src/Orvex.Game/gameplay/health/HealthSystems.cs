namespace Orvex;

/// <summary>Health: recovery, damage, healing and death.</summary>
public sealed class HealthSystems : InjectableFeature
{
    public HealthSystems(Contexts contexts)
    {
    }
}
