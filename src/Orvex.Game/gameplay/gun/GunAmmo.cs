#nullable enable
namespace Orvex;

/// <summary>Moving cartridges between a gun's reserve and its clip.</summary>
public static class GunAmmo
{
    /// <summary>
    /// Fills the clip from the reserve: as many cartridges as the clip lacks, as far as the reserve goes, so the
    /// rounds still in the clip are kept. Returns whether any cartridge moved.
    /// </summary>
    public static bool Refill(GameEntity gun)
    {
        int capacity = gun.gun.value.clipSize;
        int clip = gun.hasGunClip ? gun.gunClip.value : 0;
        int magazine = gun.hasGunMagazine ? gun.gunMagazine.value : 0;
        int take = Math.Max(0, Math.Min(magazine, capacity - clip));
        gun.ReplaceGunClip(clip + take);
        gun.ReplaceGunMagazine(magazine - take);
        return take > 0;
    }
}
