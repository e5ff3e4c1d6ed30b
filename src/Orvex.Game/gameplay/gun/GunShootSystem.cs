#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Fires the guns asked to shoot in this step that are not reloading: a gun with cartridges in its clip fires when
/// it never fired or when 60 / shots-per-minute seconds of game time have passed since its last shot. A shot
/// records its time, pulls the holder's "Shoot" trigger, takes a cartridge (the last one schedules a reload
/// <see cref="reloadDelay"/> seconds later), asks for its projectile at the spawn point along the camera's
/// rotation and plays the gun's shot feedbacks. A request the gun cannot honour is ignored.
/// </summary>
public sealed class GunShootSystem : ReactiveSystem<GameEntity>
{
    public const float reloadDelay = 0.5f;

    private const float TimeTolerance = 1e-4f;

    private static readonly int ShootTrigger = Animator.StringToHash("Shoot");

    private readonly Contexts _contexts;

    [Inject] private FrameTimer _time = null!;
    [Inject] private CameraService _cameraService = null!;

    public GunShootSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GunShoot);

    // The flag itself is gone by then when the shoot state set it after this system ran: the step's cleanup removed it.
    protected override bool Filter(GameEntity entity) => !entity.isGunReloading && entity.hasGun;

    protected override void Execute(List<GameEntity> entities)
    {
        float now = _time.ScaledTime;
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity gun = entities[i];
            if (!CanShoot(gun, now))
            {
                continue;
            }

            gun.ReplaceGunLastShoot(now);
            if (gun.hasParent && gun.parent.value is { isEnabled: true, hasAnimator: true } holder && holder.animator.value is { IsDestroyed: false } animator)
            {
                animator.SetTrigger(ShootTrigger);
            }

            TakeShot(gun, now);
            FeedbackHelper.PlayFeedbacks(_contexts, gun, FeedbackType.Instantiate, 1f);
        }
    }

    private static bool CanShoot(GameEntity gun, float now)
    {
        if (!gun.hasGunClip || gun.gunClip.value == 0)
        {
            return false;
        }

        // Game time is a float: a shot due exactly one interval later must not slip a step on rounding.
        return !gun.hasGunLastShoot || now - gun.gunLastShoot.value + TimeTolerance >= 60f / gun.gun.value.shootFrequency;
    }

    private void TakeShot(GameEntity gun, float now)
    {
        int clip = gun.gunClip.value;
        if (clip == 1)
        {
            gun.ReplaceGunReloadRequest(now + reloadDelay);
        }

        gun.ReplaceGunClip(clip - 1);
        if (gun.gun.value.projectile is not { } projectile || gun.hasProjectileSpawn)
        {
            return;
        }

        var spawnPoint = gun.hasProjectileSpawnPoint ? gun.projectileSpawnPoint.value : null;
        var position = spawnPoint is { IsDestroyed: false } ? spawnPoint.Position : _cameraService.MainCameraPosition;
        gun.AddProjectileSpawn(position, _cameraService.MainCameraRotation, projectile, now);
    }
}
