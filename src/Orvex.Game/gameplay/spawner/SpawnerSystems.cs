#nullable enable
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>Spawners and the enemies they spawn: pacing, spawning, counting and the activation of each wave's spawners.</summary>
public sealed class SpawnerSystems : InjectableFeature
{
    public SpawnerSystems(Contexts contexts)
    {
        Add(new ConstantSpawnSystem(contexts));
        Add(new SpawnSystem(contexts));
        Add(new IncSpawnedEnemiesSystem(contexts));
        Add(new ActiveSpawnerSystem(contexts));
    }
}

/// <summary>
/// Every 0.2 seconds of gameplay at most, asks the first active spawner entity whose delay has run out to spawn:
/// one per pass, so spawners due together come out 0.2 seconds apart.
/// </summary>
public sealed class ConstantSpawnSystem : GameStateExecuteSystem
{
    public const float PassInterval = 0.2f;

    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();
    private SpawnerService _spawners = null!;
    private float _lastPass;

    [Inject]
    private Clock _clock = null!;

    public ConstantSpawnSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.Active).NoneOf(GameMatcher.Spawned));
    }

    [Inject]
    public void Init(SpawnerService spawners, WaveService waves) => _spawners = spawners;

    protected override void Execute()
    {
        var now = _clock.Time;
        if (now < _lastPass + PassInterval)
        {
            return;
        }

        _lastPass = now;
        _group.GetEntities(_buffer);
        var spawned = _spawners.SpawnedEnemies();
        for (var i = 0; i < _buffer.Count; i++)
        {
            if (_spawners.CanSpawn(_buffer[i], spawned))
            {
                _buffer[i].isSpawn = true;
                break;
            }
        }

        _buffer.Clear();
    }
}

/// <summary>
/// Spawns the enemy of each requested spawner entity in gameplay with an arena loaded: a template drawn from its
/// list, taken from the pool at the spawner's pose and moved into the arena's scene; the spawner and the enemy are
/// marked spawned and the enemy gets the spawner's wave and target. An empty list deactivates the spawner.
/// </summary>
public sealed class SpawnSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private IObjectPoolService _pool = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    [Inject]
    private Clock _clock = null!;

    [Inject]
    private DiContainer _container = null!;

    public SpawnSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Spawn, GameMatcher.Spawner, GameMatcher.Active));

    protected override bool Filter(GameEntity entity) => entity.isSpawn && entity.hasSpawner && entity.isActive;

    protected override void Execute(List<GameEntity> entities)
    {
        var meta = _contexts.meta;
        if (_gameStateService.CurrentState != GameState.Gameplay || !meta.hasActiveScene)
        {
            return;
        }

        var world = _container.World!;
        foreach (var spawner in entities)
        {
            spawner.ReplaceSpawnTime(_clock.Time);
            if (spawner.spawner.value.Count == 0)
            {
                spawner.isActive = false;
                continue;
            }

            var template = spawner.spawner.GetRandom(world.Random);
            if (template is null)
            {
                return;
            }

            var pose = spawner.transform.instance;
            var instance = _pool.Create(template, pose.Position, pose.Rotation);
            world.Scenes.MoveGameObjectToScene(instance, meta.activeScene.scene);
            var bridge = instance.GetComponentInChildren<GameObjectEntity>();
            if (bridge?.Entity is { } enemy)
            {
                FeedbackHelper.PlayFeedbacks(_contexts, enemy, FeedbackType.Spawn, 1f);
            }

            spawner.isSpawned = true;
            if (bridge?.Entity is { } spawned)
            {
                spawned.isSpawned = true;
                if (spawner.hasSpawnerWave)
                {
                    spawned.ReplaceSpawnerWave(spawner.spawnerWave.value);
                }

                if (spawner.hasAITarget)
                {
                    spawned.ReplaceAITarget(spawner.aITarget.instance);
                }
            }
        }
    }
}

/// <summary>Counts every entity made an enemy during gameplay, spawned or not.</summary>
public sealed class IncSpawnedEnemiesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private GameStateService _gameStateService = null!;

    public IncSpawnedEnemiesSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Enemy);

    protected override bool Filter(GameEntity entity) => entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            return;
        }

        var game = _contexts.game;
        game.ReplaceSpawnedEnemies((game.hasSpawnedEnemies ? game.spawnedEnemies.value : 0) + entities.Count);
    }
}

/// <summary>When the wave changes, activates the spawner entities of that wave that have neither started nor spawned.</summary>
public sealed class ActiveSpawnerSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _spawners;
    private readonly List<GameEntity> _buffer = new();
    private WaveService _waves = null!;

    [Inject]
    private Clock _clock = null!;

    public ActiveSpawnerSystem(Contexts contexts)
        : base(contexts.game)
    {
        _spawners = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.SpawnerWave));
    }

    [Inject]
    public void Init(WaveService waves) => _waves = waves;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Wave);

    protected override bool Filter(GameEntity entity) => entity.hasWave;

    protected override void Execute(List<GameEntity> entities)
    {
        var wave = _waves.GetCurrentWave();
        _spawners.GetEntities(_buffer);
        foreach (var spawner in _buffer)
        {
            if (!spawner.isActive && !spawner.isSpawned && spawner.spawnerWave.value == wave)
            {
                spawner.isActive = true;
                spawner.ReplaceActiveTime(_clock.Time);
            }
        }

        _buffer.Clear();
    }
}
