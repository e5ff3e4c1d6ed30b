namespace Orvex.Engine.Ecs;

/// <summary>
/// The context as its entities see it: told of every change of an entity before the entity's own
/// handlers hear of it, so groups are current inside the change.
/// </summary>
internal interface IEntityOwner
{
    void ComponentAdded(Entity entity, int index, IComponent component);

    void ComponentRemoved(Entity entity, int index, IComponent component);

    void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

    void DestroyRequested(Entity entity);

    void Released(Entity entity);
}
