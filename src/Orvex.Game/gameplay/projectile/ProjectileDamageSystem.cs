#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Resolves a damage projectile's touch: the entity of the touched collider's own object takes the projectile's
/// damage; either way the projectile plays its hit feedbacks, stops and lives half a second more. It hits once:
/// a projectile that has hit ignores further touches.
/// </summary>
public sealed class ProjectileDamageSystem : ReactiveSystem<GameEntity>
{
    public const float AfterHitLifetime = 0.5f;

    private readonly Contexts _contexts;

    public ProjectileDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.ProjectileCollision, GameMatcher.ProjectileDamage).NoneOf(GameMatcher.ProjectileHit));

    protected override bool Filter(GameEntity entity) => entity.hasProjectileCollision && entity.hasProjectileDamage && !entity.isProjectileHit;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity projectile = entities[i];
            if (ProjectileTargets.EntityOf(projectile.projectileCollision.collider) is { } target)
            {
                HealthHelper.TryDealDamage(_contexts, target, projectile.projectileDamage.value.damageValue);
            }

            FeedbackHelper.PlayFeedbacks(_contexts, projectile, FeedbackType.Hit, 1f);
            projectile.isProjectileHit = true;
            projectile.ReplaceDuration(AfterHitLifetime);
        }
    }
}
