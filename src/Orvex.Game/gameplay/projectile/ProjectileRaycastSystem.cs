#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Resolves ray-cast projectiles as they come out: the player's shots cast from the camera along its view, anyone
/// else's from where the projectile was fired along its flight. The first collider within reach on the
/// projectile's layers (triggers passed over) takes the damage when its object has an entity, and that entity's
/// hit feedbacks play at the point struck, facing out of the surface. A miss, or a wall without an entity, does
/// nothing; the projectile's own object flies on only to show the shot.
/// </summary>
public sealed class ProjectileRaycastSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Inject] private CameraService _cameraService = null!;
    [Inject] private PhysicsWorld _physics = null!;

    public ProjectileRaycastSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ProjectileRaycast);

    protected override bool Filter(GameEntity entity) => entity.hasProjectileRaycast;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            Cast(entities[i]);
        }
    }

    private void Cast(GameEntity projectile)
    {
        var config = projectile.projectileRaycast.value;
        Vector3 origin;
        Vector3 direction;
        if (ProjectileTargets.FiredByPlayer(projectile) || !projectile.hasTransform)
        {
            origin = _cameraService.MainCameraPosition;
            direction = _cameraService.CameraForward;
        }
        else
        {
            origin = projectile.transform.instance.Position;
            direction = projectile.transform.instance.Forward;
        }

        if (!_physics.Raycast(origin, direction, out RaycastHit hit, config.raycastDistance, config.raycastLayers, QueryTriggers.Ignore)
            || ProjectileTargets.EntityOf(hit.Collider) is not { } target)
        {
            return;
        }

        HealthHelper.TryDealDamage(_contexts, target, config.damageValue);
        FeedbackHelper.PlayFeedbacksAtPosition(_contexts, target, FeedbackType.Hit, hit.Point, hit.Normal, 1f);
    }
}
