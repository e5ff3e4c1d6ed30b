#nullable disable // public fields are filled from the content file
namespace Orvex.Common;

/// <summary>Something the game can grant the player.</summary>
public abstract class Item
{
    public ItemType type;

    public abstract void Grant();
}
