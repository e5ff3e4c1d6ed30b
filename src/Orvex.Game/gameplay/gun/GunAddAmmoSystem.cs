#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Adds picked-up ammunition to a gun's reserve, kept between 0 and the gun's magazine size (summed in 64 bits:
/// the reserve of a gun with no limit is the largest int, and a pickup must not wrap it round). A gun left with an
/// empty clip and not reloading asks for a reload at once, so a gun that ran dry comes back to life.
/// </summary>
public sealed class GunAddAmmoSystem : ReactiveSystem<GameEntity>
{
    [Inject] private FrameTimer _time = null!;

    public GunAddAmmoSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GunAddAmmo);

    protected override bool Filter(GameEntity entity) => entity.hasGunAddAmmo;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity gun = entities[i];
            int limit = gun.hasGun ? gun.gun.value.magazineSize : int.MaxValue;
            long current = gun.hasGunMagazine ? gun.gunMagazine.value : 0L;
            long sum = current + gun.gunAddAmmo.value;
            gun.ReplaceGunMagazine((int)Math.Clamp(sum, 0L, Math.Max(0, limit)));
            gun.RemoveGunAddAmmo();

            if (gun.hasGunClip && gun.gunClip.value == 0 && !gun.isGunReloading && !gun.hasGunReloadRequest)
            {
                gun.ReplaceGunReloadRequest(_time.ScaledTime);
            }
        }
    }
}
