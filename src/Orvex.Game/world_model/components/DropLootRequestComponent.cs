using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to drop the entity's loot.</summary>
[Game(82)]
[Cleanup(CleanupMode.RemoveComponent, 3)]
public class DropLootRequestComponent : IComponent
{
}
