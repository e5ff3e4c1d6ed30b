namespace Orvex;

/// <summary>The player's fixed-step systems: moving, jumping, shooting, striking, grabbing, dying.</summary>
public sealed class PlayerFixedSystems : InjectableFeature
{
    public PlayerFixedSystems(Contexts contexts)
    {
    }
}
