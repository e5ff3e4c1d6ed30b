namespace Orvex;

/// <summary>Carries out vibration requests; comes after the action queues and before the feedback effects.</summary>
public sealed class HapticSystems : InjectableFeature
{
    public HapticSystems(Contexts contexts)
    {
        Add(new HapticExecuteSystem(contexts));
    }
}
