namespace Orvex;

/// <summary>Obstacles taking damage and breaking.</summary>
public sealed class ObstacleSystems : InjectableFeature
{
    public ObstacleSystems(Contexts contexts)
    {
    }
}
