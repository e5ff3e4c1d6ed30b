namespace Orvex;

/// <summary>The guns' systems, in this order: equipping, shooting, reloading, adding ammunition and dropping.</summary>
public sealed class GunFixedSystems : InjectableFeature
{
    public GunFixedSystems(Contexts contexts)
    {
        Add(new GunEquipSystem(contexts));
        Add(new GunShootSystem(contexts));
        Add(new GunReloadSystem(contexts));
        Add(new GunAddAmmoSystem(contexts));
        Add(new GunDropSystem(contexts));
    }
}
