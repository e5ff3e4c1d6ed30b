namespace Orvex;

/// <summary>Gives the bridge's entity an empty list of children, which the relationship system fills.</summary>
public sealed class AddChildrenComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity.AddChildren(Array.Empty<GameEntity>());

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity.hasChildren)
            goe.Entity.RemoveChildren();
    }
}
