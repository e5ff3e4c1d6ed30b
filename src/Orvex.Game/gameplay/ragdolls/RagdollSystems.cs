#nullable enable
namespace Orvex;

/// <summary>
/// Switching ragdolls: rigged models between animated and ragdoll mode as their flag says, and active ragdolls to
/// their dead state when it is requested.
/// </summary>
public sealed class RagdollSystems : InjectableFeature
{
    public RagdollSystems(Contexts contexts)
    {
        Add(new RagdollStateSystem(contexts));
        Add(new RagdollPuppetStateSystem(contexts));
    }
}
