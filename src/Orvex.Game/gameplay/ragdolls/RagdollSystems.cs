namespace Orvex;

/// <summary>Switching ragdolls and their puppets between states.</summary>
public sealed class RagdollSystems : InjectableFeature
{
    public RagdollSystems(Contexts contexts)
    {
    }
}
