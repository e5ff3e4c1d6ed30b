using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The enemy should strafe.</summary>
[Game(186)]
[Event(EventTarget.Self, EventType.Added, 44)]
public class ShouldStrafingComponent : IComponent
{
}
