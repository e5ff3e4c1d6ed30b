namespace Orvex;

/// <summary>Carries out haptic requests.</summary>
public sealed class HapticSystems : InjectableFeature
{
    public HapticSystems(Contexts contexts)
    {
    }
}
