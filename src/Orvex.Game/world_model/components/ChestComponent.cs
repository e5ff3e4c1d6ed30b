using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a chest.</summary>
[Game(69)]
public class ChestComponent : IComponent
{
}
