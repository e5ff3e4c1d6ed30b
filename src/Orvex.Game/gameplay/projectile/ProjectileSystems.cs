namespace Orvex;

/// <summary>Spawning, moving and resolving projectiles.</summary>
public sealed class ProjectileSystems : InjectableFeature
{
    public ProjectileSystems(Contexts contexts)
    {
    }
}
