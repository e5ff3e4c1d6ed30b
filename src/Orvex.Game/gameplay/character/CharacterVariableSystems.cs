namespace Orvex;

/// <summary>The characters' per-frame systems.</summary>
public sealed class CharacterVariableSystems : InjectableFeature
{
    public CharacterVariableSystems(Contexts contexts)
    {
    }
}
