namespace Orvex;

/// <summary>The enemies' systems: aiming, attacking, moving, taking damage and dying.</summary>
public sealed class EnemySystems : InjectableFeature
{
    public EnemySystems(Contexts contexts)
    {
    }
}
