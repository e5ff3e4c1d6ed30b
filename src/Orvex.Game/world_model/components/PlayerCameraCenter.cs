using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set on the player while the sprint input is held and a look value exists, cleared otherwise.</summary>
[Game(158)]
[Event(EventTarget.Any, EventType.Added, 19)]
[Event(EventTarget.Any, EventType.Removed, 20)]
public class PlayerCameraCenter : IComponent
{
}
