#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Makes the object's entity grabbable when the entity is made.</summary>
public sealed class AddGrabableComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.isGrabable = true;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
