#nullable enable
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A dead enemy: the death animation, the ragdoll's dead state, its destroy feedback, and 3 seconds before it goes.</summary>
public sealed class EnemyDeathSystem : ReactiveSystem<GameEntity>
{
    public const float RemoveAfter = 3f;

    private readonly Contexts _contexts;

    public EnemyDeathSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            EnemyAnimator.Of(enemy)?.SetBool(EnemyAnimator.IsDead, true);
            enemy.isPuppetDeadState = true;
            FeedbackHelper.PlayFeedbacks(_contexts, enemy, FeedbackType.Destroy, 1f);
            enemy.ReplaceDuration(RemoveAfter);
        }
    }
}

/// <summary>
/// A respawnable enemy goes back to the pool when it dies: marked to destroy at once, and its pooled root given
/// back at the end of the step, once the loot, the score and the ragdoll have seen the dead entity.
/// </summary>
public sealed class EnemyRespawnSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly List<GameObject> _toReturn = new();

    [Inject]
    private IObjectPoolService _pool = null!;

    public EnemyRespawnSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Dead, GameMatcher.EnemyRespawnable));

    protected override bool Filter(GameEntity entity) => entity.isEnemyRespawnable && entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            enemy.isMarkedToDestroy = true;
            _toReturn.Add(PooledRoot(enemy.transform.instance));
        }
    }

    /// <summary>The instance the pool handed out that holds the enemy, or the enemy's own object.</summary>
    private GameObject PooledRoot(Transform transform)
    {
        for (var at = transform; at is not null; at = at.Parent)
        {
            if (_pool.IsObjectPoolable(at.GameObject))
            {
                return at.GameObject;
            }
        }

        return transform.GameObject;
    }

    public void Cleanup()
    {
        foreach (var root in _toReturn)
        {
            _pool.Destroy(root);
        }

        _toReturn.Clear();
    }
}

/// <summary>A dead enemy drops its loot.</summary>
public sealed class EnemyDeathDropLootSystem : ReactiveSystem<GameEntity>
{
    public EnemyDeathDropLootSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            enemy.isDropLootRequest = true;
        }
    }
}

/// <summary>A dead enemy adds its type's score to the arena's.</summary>
public sealed class EnemyScoreSystem : ReactiveSystem<GameEntity>
{
    private PlayerService _playerService = null!;

    public EnemyScoreSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    [Inject]
    public void Init(PlayerService playerService) => _playerService = playerService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Dead, GameMatcher.EnemyConfig));

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.isDead && entity.hasEnemyConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            _playerService.AddScore(enemy.enemyConfig.value.score);
        }
    }
}
