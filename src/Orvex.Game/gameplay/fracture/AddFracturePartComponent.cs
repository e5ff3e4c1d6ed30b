#nullable enable
namespace Orvex;

/// <summary>The shared processor that marks a fracture piece's entity; listed by name on the piece's bridge.</summary>
public sealed class AddFracturePartComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isFracturePart = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
