using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity's loot configuration asset.</summary>
[Game(141)]
public class LootComponent : IComponent
{
    public LootConfig config;
}
