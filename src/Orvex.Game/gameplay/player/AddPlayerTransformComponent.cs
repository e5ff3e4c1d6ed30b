#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives its object's entity the transform of the player rig.</summary>
public class AddPlayerTransformComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.ReplacePlayerTransform(Transform);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
