namespace Orvex;

/// <summary>Reads the player's input every frame.</summary>
public sealed class InputSystems : InjectableFeature
{
    public InputSystems(Contexts contexts)
    {
    }
}
