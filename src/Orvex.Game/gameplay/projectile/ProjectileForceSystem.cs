#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Resolves a force projectile's touch: the touched object's entity, when it has a rigid body, is pushed with the
/// projectile's force along (target x − projectile x, 1, projectile forward z): the sideways offset of the two
/// positions, a lift, and the way the projectile flies. The projectile flies on and pushes at every further touch.
/// </summary>
public sealed class ProjectileForceSystem : ReactiveSystem<GameEntity>
{
    public ProjectileForceSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    public static Vector3 PushDirection(Vector3 targetPosition, Vector3 projectilePosition, Vector3 projectileForward) =>
        new(targetPosition.X - projectilePosition.X, 1f, projectileForward.Z);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.ProjectileCollision, GameMatcher.ProjectileForce));

    protected override bool Filter(GameEntity entity) => entity.hasProjectileCollision && entity.hasProjectileForce;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity projectile = entities[i];
            if (ProjectileTargets.EntityOf(projectile.projectileCollision.collider) is not { hasRigidBody: true } target || !target.hasTransform)
            {
                continue;
            }

            var own = projectile.transform.instance;
            Vector3 direction = PushDirection(target.transform.instance.Position, own.Position, own.Forward);
            target.ReplaceForcePush(direction, projectile.projectileForce.value.forceImpactValue);
        }
    }
}
