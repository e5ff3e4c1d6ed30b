#nullable enable
namespace Orvex;

/// <summary>Ammunition for the first gun of whoever carries guns, whichever gun they hold.</summary>
public sealed class AmmoPickup : Pickup
{
    public int amount;

    protected override bool Filter(GameEntity entity) => entity.hasGunInventory;

    protected override void Execute(GameEntity entity)
    {
        if (entity.gunInventory.value is { Count: > 0 } inventory && inventory[0] is { isEnabled: true } first)
        {
            first.ReplaceGunAddAmmo(amount);
        }
    }
}
