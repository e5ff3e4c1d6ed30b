/*
 * Handler signatures for an entity's events, with one shape shared by component additions and
 * removals.
 */
namespace Orvex.Engine.Ecs;

public delegate void EntityComponentChanged(IEntity entity, int index, IComponent component);

public delegate void EntityComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent);

public delegate void EntityEvent(IEntity entity);
