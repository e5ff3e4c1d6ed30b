namespace Orvex;

/// <summary>Opening chests and dropping their loot.</summary>
public sealed class ChestSystem : InjectableFeature
{
    public ChestSystem(Contexts contexts)
    {
    }
}
