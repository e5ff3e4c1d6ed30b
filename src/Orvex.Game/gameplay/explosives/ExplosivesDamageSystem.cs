namespace Orvex;

/// <summary>Explosives that go off when damaged.</summary>
public sealed class ExplosivesDamageSystem : InjectableFeature
{
    public ExplosivesDamageSystem(Contexts contexts)
    {
    }
}
