/*
 * Points from child to parent, the opposite direction to ChildrenComponent.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The parent entity.</summary>
[Game(155)]
[Event(EventTarget.Self, EventType.Added, 43)]
public class ParentComponent : IComponent
{
    public GameEntity value;
}
