namespace Orvex;

/// <summary>Dropping loot.</summary>
public sealed class LootSystem : InjectableFeature
{
    public LootSystem(Contexts contexts)
    {
    }
}
