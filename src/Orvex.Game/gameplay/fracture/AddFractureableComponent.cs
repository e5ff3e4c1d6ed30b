#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Marks the prop's entity as one that can break.</summary>
public sealed class AddFractureableComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isFractureable = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
