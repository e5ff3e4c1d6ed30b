namespace Orvex;

/// <summary>Ticks physics and keeps rigid bodies and entities in step.</summary>
public sealed class PhysicsSystem : InjectableFeature
{
    public PhysicsSystem(Contexts contexts)
    {
    }
}
