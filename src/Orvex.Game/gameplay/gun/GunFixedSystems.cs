namespace Orvex;

/// <summary>The guns' systems: equipping, shooting, reloading, ammunition and dropping.</summary>
public sealed class GunFixedSystems : InjectableFeature
{
    public GunFixedSystems(Contexts contexts)
    {
    }
}
