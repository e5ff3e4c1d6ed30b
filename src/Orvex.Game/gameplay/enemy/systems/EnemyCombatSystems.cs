#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Physics;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>The tree's attack request: the animator's "Attack" trigger and the time of the attack.</summary>
public sealed class EnemyAttackSystem : ReactiveSystem<GameEntity>
{
    [Inject]
    private Clock _clock = null!;

    public EnemyAttackSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.AttackAnimRequest).NoneOf(GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => !entity.isDead && entity.isAttackAnimRequest && entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            EnemyAnimator.Of(enemy)?.SetTrigger(EnemyAnimator.Attack);
            enemy.ReplaceEnemyLastAttackTime(_clock.Time);
        }
    }
}

/// <summary>
/// Fires one shot from the muzzle at a random point about 1.7 units above the target (spread on x and z by the
/// type's aim randomness), or straight ahead without a target or with a target on the muzzle. An enemy that already
/// holds a shot this step keeps it.
/// </summary>
public sealed class EnemyShootSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private Clock _clock = null!;

    [Inject]
    private DiContainer _container = null!;

    public EnemyShootSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.EnemyShoot).NoneOf(GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isEnemyShoot;

    protected override void Execute(List<GameEntity> entities)
    {
        var random = _container.World!.Random;
        foreach (var enemy in entities)
        {
            var now = _clock.Time;
            enemy.ReplaceEnemyLastAttackTime(now);
            var muzzle = enemy.hasProjectileSpawnPoint && enemy.projectileSpawnPoint.value is { IsDestroyed: false } point ? point : enemy.transform.instance;
            var direction = Aim(enemy, muzzle.Position, random);
            FeedbackHelper.PlayFeedbacks(_contexts, enemy, FeedbackType.Shoot, 1f);
            if (enemy.hasProjectileSpawn || !enemy.hasEnemyConfig)
            {
                continue;
            }

            enemy.AddProjectileSpawn(muzzle.Position, MathX.LookRotation(direction, Vector3.UnitY), enemy.enemyConfig.value.projectileConfig!, now);
        }
    }

    /// <summary>The direction of the shot, not normalised; the enemy's forward when there is no target or nothing to aim along.</summary>
    public static Vector3 Aim(GameEntity enemy, Vector3 muzzle, RandomSource random)
    {
        var forward = enemy.transform.instance.Forward;
        if (EnemyAnimator.TargetOf(enemy) is not { } target)
        {
            return forward;
        }

        var p = target.Position;
        var r = enemy.hasEnemyConfig ? enemy.enemyConfig.value.aimRandomness : 0f;
        var x = random.Range(p.X - r, p.X + r);
        var z = random.Range(p.Z - r, p.Z + r);
        var direction = new Vector3(x, p.Y + 1.7f, z) - muzzle;
        return direction.LengthSquared() > 1e-10f ? direction : forward;
    }
}

/// <summary>
/// The strike of a close-combat enemy's attack animation: every player entity whose bridge is on a collider in the
/// hit sphere takes the strike's damage, once per strike however many of its colliders are caught.
/// </summary>
public sealed class EnemyMeleeAttackSystem : ReactiveSystem<GameEntity>
{
    private readonly List<Collider> _hits = new();
    private readonly HashSet<GameEntity> _struck = new();

    [Inject]
    private DiContainer _container = null!;

    public EnemyMeleeAttackSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.AttackRequest, GameMatcher.MeleeEnemy, GameMatcher.MeleeAttackPivot).NoneOf(GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) =>
        entity.isEnemy && entity.isAttackRequest && entity.hasMeleeEnemy && entity.hasMeleeAttackPivot && !entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        var physics = PhysicsWorld.Of(_container.World!);
        foreach (var enemy in entities)
        {
            var config = enemy.meleeEnemy.config;
            _hits.Clear();
            _struck.Clear();
            physics.OverlapSphere(enemy.meleeAttackPivot.value.Position, config.detectionRadius, _hits, config.detectionLayerMask);
            foreach (var collider in _hits)
            {
                if (collider.GetComponent<GameObjectEntity>()?.Entity is { isPlayer: true } player && _struck.Add(player))
                {
                    player.ReplaceDamage((player.hasDamage ? player.damage.value : 0f) + config.damage);
                }
            }
        }

        _hits.Clear();
        _struck.Clear();
    }
}
