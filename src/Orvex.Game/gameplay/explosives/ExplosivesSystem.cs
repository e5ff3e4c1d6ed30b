namespace Orvex;

/// <summary>Explodes what was asked to explode.</summary>
public sealed class ExplosivesSystem : InjectableFeature
{
    public ExplosivesSystem(Contexts contexts)
    {
    }
}
