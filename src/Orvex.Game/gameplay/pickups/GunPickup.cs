#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A gun for whoever has a gun holder: it is equipped, putting the one held away first.</summary>
public sealed class GunPickup : Pickup
{
    public GameObject? gunPrefab;

    protected override bool Filter(GameEntity entity) => entity.hasGunHolder;

    protected override void Execute(GameEntity entity)
    {
        if (gunPrefab is not null)
        {
            entity.ReplaceGunEquip(gunPrefab);
        }
    }
}
