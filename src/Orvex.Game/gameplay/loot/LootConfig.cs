namespace Orvex;

/// <summary>Configuration asset of the loot an entity drops.</summary>
public abstract class LootConfig
{
}
