namespace Orvex;

/// <summary>The characters' fixed-step systems: controller data and the state machine.</summary>
public sealed class CharacterFixedSystems : InjectableFeature
{
    public CharacterFixedSystems(Contexts contexts)
    {
    }
}
