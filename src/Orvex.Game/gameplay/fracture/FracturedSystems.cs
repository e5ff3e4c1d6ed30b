namespace Orvex;

/// <summary>Fracturing props and clearing their pieces.</summary>
public sealed class FracturedSystems : InjectableFeature
{
    public FracturedSystems(Contexts contexts)
    {
    }
}
