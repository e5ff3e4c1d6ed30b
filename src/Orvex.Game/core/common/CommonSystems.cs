namespace Orvex;

/// <summary>Systems every arena needs: ending marked entities and counting durations down.</summary>
public sealed class CommonSystems : InjectableFeature
{
    public CommonSystems(Contexts contexts)
    {
        Add(new MarkedGameEntitiesDestroySystem(contexts));
        Add(new MarkedUiEntitiesDestroySystem(contexts));
        Add(new DurationUpdateSystem(contexts));
    }
}
