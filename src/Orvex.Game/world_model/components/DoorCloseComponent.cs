using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to close a door.</summary>
[Game(78)]
[Cleanup(CleanupMode.RemoveComponent, 25)]
public class DoorCloseComponent : IComponent
{
}
