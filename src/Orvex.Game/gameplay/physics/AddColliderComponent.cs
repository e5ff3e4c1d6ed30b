#nullable enable
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>Gives the entity its scene object's collider (and so a place in the "Collider" index), when the object has one.</summary>
public sealed class AddColliderComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        var collider = goe.GameObject.GetComponent<Collider>();
        if (collider is not null)
        {
            goe.Entity.AddCollider(collider);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
