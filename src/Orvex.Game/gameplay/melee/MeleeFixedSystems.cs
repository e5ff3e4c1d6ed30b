namespace Orvex;

/// <summary>Melee strikes and their hit checks.</summary>
public sealed class MeleeFixedSystems : InjectableFeature
{
    public MeleeFixedSystems(Contexts contexts)
    {
    }
}
