using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to open a door.</summary>
[Game(80)]
[Cleanup(CleanupMode.RemoveComponent, 16)]
public class DoorOpenComponent : IComponent
{
}
