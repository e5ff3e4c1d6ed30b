namespace Orvex;

/// <summary>Opening doors.</summary>
public sealed class DoorSystems : InjectableFeature
{
    public DoorSystems(Contexts contexts)
    {
    }
}
