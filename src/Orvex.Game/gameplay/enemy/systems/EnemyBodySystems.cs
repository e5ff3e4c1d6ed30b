#nullable enable
using System.Numerics;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>A grabbed enemy goes limp; released during gameplay, it is pinned again.</summary>
public sealed class EnemyGrabbedSystem : ReactiveSystem<GameEntity>
{
    private GameStateService _gameStateService = null!;

    public EnemyGrabbedSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Grabbed.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.isEnemy && _gameStateService.CurrentState == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            if (enemy.hasPuppetMaster && enemy.puppetMaster.behaviourPuppet is { } puppet)
            {
                puppet.SetState(enemy.isGrabbed ? PuppetState.Unpinned : PuppetState.Puppet);
            }
        }
    }
}

/// <summary>
/// A limp ragdoll (thrown, grabbed, knocked down) that hits something solid takes damage of its total muscle mass
/// times its mean muscle speed; a hard hit is logged. A standing enemy's muscles move with its animation, so its
/// brushes with props are no impacts; a puppet without muscles takes none.
/// </summary>
public sealed class EnemySolidImpactSystem : ReactiveSystem<GameEntity>
{
    [Inject]
    private EngineLog _log = null!;

    public EnemySolidImpactSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.EnemySolidImpact).NoneOf(GameMatcher.Dead, GameMatcher.Damage));

    protected override bool Filter(GameEntity entity) => entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            if (!enemy.hasPuppetMaster || enemy.puppetMaster.puppetMaster is not { } ragdoll)
            {
                continue;
            }

            var muscles = ragdoll.Muscles;
            if (muscles.Count == 0 || enemy.puppetMaster.behaviourPuppet is not { State: not PuppetState.Puppet } puppet)
            {
                continue;
            }

            var mass = 0f;
            var speed = 0f;
            for (var i = 0; i < muscles.Count; i++)
            {
                mass += muscles[i].RigidBody.Mass;
                speed += muscles[i].RigidBody.Velocity.Length();
            }

            var meanSpeed = speed / muscles.Count;
            var damage = mass * meanSpeed;
            if (enemy.hasEnemyConfig && meanSpeed > enemy.enemyConfig.value.impactThreshold && puppet.State == PuppetState.Unpinned)
            {
                _log.Info($"Enemy received damage when colided with solid object: {damage}");
            }

            enemy.ReplaceDamage(damage);
        }
    }
}

/// <summary>A living enemy that takes damage flinches ("Hit").</summary>
public sealed class EnemyDamageSystem : ReactiveSystem<GameEntity>
{
    public EnemyDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Damage).NoneOf(GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            EnemyAnimator.Of(enemy)?.SetTrigger(EnemyAnimator.Hit);
        }
    }
}

/// <summary>Keeps each living enemy's aim point 1.5 units above its target (a missing target is skipped).</summary>
public sealed class EnemyAimSystem : IExecuteSystem
{
    private static readonly Vector3 AimHeight = new(0f, 1.5f, 0f);
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public EnemyAimSystem(Contexts contexts) =>
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyAimTarget, GameMatcher.EnemyTarget).NoneOf(GameMatcher.Dead));

    public void Execute()
    {
        _group.GetEntities(_buffer);
        foreach (var enemy in _buffer)
        {
            if (EnemyAnimator.TargetOf(enemy) is { } target && enemy.enemyAimTarget.value is { IsDestroyed: false } aim)
            {
                aim.Position = target.Position + AimHeight;
            }
        }

        _buffer.Clear();
    }
}

/// <summary>Sets the "Velocity" of each living enemy's animator to its agent's speed.</summary>
public sealed class EnemyMoveSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    public EnemyMoveSystem(Contexts contexts) =>
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Dead));

    public void Execute()
    {
        _group.GetEntities(_buffer);
        foreach (var enemy in _buffer)
        {
            if (enemy.hasEnemyNavMeshAgent && enemy.enemyNavMeshAgent.value is { } agent)
            {
                EnemyAnimator.Of(enemy)?.SetFloat(EnemyAnimator.Velocity, agent.velocity.Length());
            }
        }

        _buffer.Clear();
    }
}

/// <summary>Tells the animator whether the enemy has a target when one is set (clearing it leaves the flag as it was).</summary>
public sealed class EnemyTargetSystem : ReactiveSystem<GameEntity>
{
    public EnemyTargetSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.EnemyTarget).NoneOf(GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => !entity.isDead && entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            EnemyAnimator.Of(enemy)?.SetBool(EnemyAnimator.HasTarget, EnemyAnimator.TargetOf(enemy) is not null);
        }
    }
}
