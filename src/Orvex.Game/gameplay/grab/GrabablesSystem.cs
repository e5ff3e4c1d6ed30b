namespace Orvex;

/// <summary>Grabbing, holding and highlighting grabbable objects.</summary>
public sealed class GrabablesSystem : InjectableFeature
{
    public GrabablesSystem(Contexts contexts)
    {
    }
}
