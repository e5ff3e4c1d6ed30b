namespace Orvex;

/// <summary>Spawners and the enemies they spawn.</summary>
public sealed class SpawnerSystems : InjectableFeature
{
    public SpawnerSystems(Contexts contexts)
    {
    }
}
