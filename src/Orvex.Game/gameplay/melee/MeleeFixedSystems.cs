namespace Orvex;

/// <summary>Melee strikes, in this order: starting them at their cadence, then landing the blows whose hit event came.</summary>
public sealed class MeleeFixedSystems : InjectableFeature
{
    public MeleeFixedSystems(Contexts contexts)
    {
        Add(new MeleeUseSystem(contexts));
        Add(new MeleeHitCheckSystem(contexts));
    }
}
