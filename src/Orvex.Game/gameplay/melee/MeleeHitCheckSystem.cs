#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Lands the blows whose hit event came: the first collider within reach of a sphere swept from the camera along
/// its view (on the ability's layers, triggers passed over) is struck when its object has an entity, which takes
/// the damage and plays its hit feedbacks. A target the sphere already touches at the camera (point blank, which
/// a sweep passes over) is struck first, the nearest one; the striker's own colliders never count. A miss does
/// nothing.
/// </summary>
public sealed class MeleeHitCheckSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly List<Collider> _overlaps = new();

    [Inject] private CameraService _cameraService = null!;
    [Inject] private PhysicsWorld _physics = null!;

    public MeleeHitCheckSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.MeleeHitCheck);

    protected override bool Filter(GameEntity entity) => entity.hasMeleeAbility;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity melee = entities[i];
            if (Struck(melee) is { } target)
            {
                HealthHelper.TryDealDamage(_contexts, target, melee.meleeAbility.value.damage);
                FeedbackHelper.PlayFeedbacks(_contexts, target, FeedbackType.Hit, 1f);
            }
        }
    }

    private GameEntity? Struck(GameEntity melee)
    {
        var config = melee.meleeAbility.value;
        Vector3 origin = _cameraService.MainCameraPosition;
        Transform? striker = StrikerOf(melee);
        GameEntity? nearest = null;
        float nearestDistance = float.MaxValue;
        _physics.OverlapSphere(origin, config.hitCheckRadius, _overlaps, config.hitLayers, QueryTriggers.Ignore);
        for (int i = 0; i < _overlaps.Count; i++)
        {
            Collider collider = _overlaps[i];
            if (IsStrikers(collider, striker) || ProjectileTargets.EntityOf(collider) is not { } entity)
            {
                continue;
            }

            float distance = Vector3.DistanceSquared(origin, collider.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = entity;
                nearestDistance = distance;
            }
        }

        _overlaps.Clear();
        if (nearest is not null)
        {
            return nearest;
        }

        return _physics.SphereCast(origin, config.hitCheckRadius, _cameraService.CameraForward, out RaycastHit hit, config.hitCheckDistance, config.hitLayers, QueryTriggers.Ignore)
            && !IsStrikers(hit.Collider, striker)
            ? ProjectileTargets.EntityOf(hit.Collider)
            : null;
    }

    /// <summary>The striking character's own object: where its body's colliders are.</summary>
    private static Transform? StrikerOf(GameEntity melee) =>
        melee.hasParent && melee.parent.value is { isEnabled: true, hasTransform: true } character && character.transform.instance is { IsDestroyed: false } transform
            ? transform
            : null;

    private static bool IsStrikers(Collider collider, Transform? striker) =>
        striker is not null && ProjectileTargets.SameBranch(collider.Transform, striker);
}
