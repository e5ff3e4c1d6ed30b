using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a door.</summary>
[Game(79)]
public class DoorComponent : IComponent
{
}
