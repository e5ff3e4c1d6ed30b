#nullable enable
namespace Orvex;

/// <summary>
/// Breaking props and clearing their pieces: dead breakable props are marked fractured (their behaviours replace
/// them in the event systems later in the step), new pieces are stamped with the time they appeared, and pieces
/// older than their lifetime are marked destroyed during gameplay.
/// </summary>
public sealed class FracturedSystems : InjectableFeature
{
    public FracturedSystems(Contexts contexts)
    {
        Add(new FractureOnDeathsSystem(contexts));
        Add(new FracturePartSpawnTimeSystem(contexts));
        Add(new DestroyFracturePartSystem(contexts));
    }
}
