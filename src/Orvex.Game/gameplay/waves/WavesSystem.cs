#nullable enable
using Orvex.Configs;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// Waves, kill counters, game time and the game-over request: counters start with the pre-gameplay state, wave 0
/// with gameplay; a cleared wave asks for the next after the change delay, and the last cleared wave asks for game
/// over, which the game-over countdown turns into a success.
/// </summary>
public sealed class WavesSystem : InjectableFeature
{
    public WavesSystem(Contexts contexts)
    {
        Add(new InitGameTimeSystem(contexts));
        Add(new InitKilledEnemiesSystem(contexts));
        Add(new InitWaveSystem(contexts));
        Add(new IncWaveSystem(contexts));
        Add(new IncKilledEnemiesSystem(contexts));
        Add(new IncGameTimeSystem(contexts));
        Add(new DelayChangeWaveLevelSystem(contexts));
        Add(new DelayGameOverSystem(contexts));
    }
}

/// <summary>On entering pre-gameplay, starts the arena's game time at 0.</summary>
public sealed class InitGameTimeSystem : EnterGameStateSystem
{
    public InitGameTimeSystem(Contexts contexts)
        : base(contexts, GameState.PreGameplay)
    {
    }

    protected override void OnEnter(GameState previous) => _contexts.game.ReplaceGameTime(0f);
}

/// <summary>On entering pre-gameplay, starts the kill counters at 0.</summary>
public sealed class InitKilledEnemiesSystem : EnterGameStateSystem
{
    public InitKilledEnemiesSystem(Contexts contexts)
        : base(contexts, GameState.PreGameplay)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        _contexts.game.ReplaceKilledEnemies(0);
        _contexts.game.ReplaceWaveKilledEnemies(new Dictionary<int, int>());
    }
}

/// <summary>On entering gameplay, starts wave 0 (which activates its spawners) and warns of waves no spawner plays.</summary>
public sealed class InitWaveSystem : EnterGameStateSystem
{
    private WaveService _waves = null!;

    [Inject]
    private EngineLog _log = null!;

    public InitWaveSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    [Inject]
    public void Init(WaveService waves) => _waves = waves;

    protected override void OnEnter(GameState previous)
    {
        _contexts.game.ReplaceWave(0);
        var gaps = _waves.FindGaps();
        if (gaps.Count > 0)
        {
            _log.Warning($"The arena's spawners skip wave(s) {string.Join(", ", gaps)}; each cleared wave goes on to the next one that has spawners.");
        }
    }
}

/// <summary>
/// Once every active spawner has spawned and every spawned enemy is dead, asks for the lowest wave still to come,
/// or, with none left, for game over.
/// </summary>
public sealed class IncWaveSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _active;
    private readonly IGroup<GameEntity> _activeSpawned;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _deadEnemies;
    private WaveService _waves = null!;

    public IncWaveSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        var game = contexts.game;
        _active = game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.Active));
        _activeSpawned = game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.Active, GameMatcher.Spawned));
        _enemies = game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Spawned));
        _deadEnemies = game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Spawned, GameMatcher.Dead));
    }

    [Inject]
    public void Init(WaveService waves) => _waves = waves;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Spawned.Added(), GameMatcher.Dead.Added());

    protected override bool Filter(GameEntity entity) => entity.isSpawned && (entity.hasSpawner || (entity.isEnemy && entity.isDead));

    protected override void Execute(List<GameEntity> entities)
    {
        if (_active.count != _activeSpawned.count || _enemies.count != _deadEnemies.count)
        {
            return;
        }

        var next = _waves.GetNextWave(_waves.GetCurrentWave());
        if (next is { } wave)
        {
            _contexts.game.ReplaceChangeWaveRequest(wave);
        }
        else
        {
            _contexts.game.isGameOverRequest = true;
        }
    }
}

/// <summary>In gameplay, counts the dead enemies in total and, for those a spawner made, per wave.</summary>
public sealed class IncKilledEnemiesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private GameStateService _gameStateService = null!;

    public IncKilledEnemiesSystem(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (_gameStateService.CurrentState != GameState.Gameplay || !game.hasKilledEnemies)
        {
            return;
        }

        game.ReplaceKilledEnemies(game.killedEnemies.value + entities.Count);
        if (!game.hasWaveKilledEnemies)
        {
            return;
        }

        var perWave = game.waveKilledEnemies.value;
        var changed = false;
        foreach (var enemy in entities)
        {
            if (enemy.hasSpawnerWave)
            {
                var wave = enemy.spawnerWave.value;
                perWave[wave] = perWave.TryGetValue(wave, out var kills) ? kills + 1 : 1;
                changed = true;
            }
        }

        if (changed)
        {
            game.ReplaceWaveKilledEnemies(perWave);
        }
    }
}

/// <summary>Adds the step to the arena's game time during gameplay.</summary>
public sealed class IncGameTimeSystem : GameStateExecuteSystem
{
    [Inject]
    private Clock _clock = null!;

    public IncGameTimeSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void Execute()
    {
        var game = _contexts.game;
        if (game.hasGameTime)
        {
            game.ReplaceGameTime(game.gameTime.value + _clock.DeltaTime);
        }
    }
}

/// <summary>
/// During gameplay, counts the change delay down once a wave is requested (starting it without taking time off) and
/// then starts that wave; it waits while the game-over request stands.
/// </summary>
public sealed class DelayChangeWaveLevelSystem : GameStateExecuteSystem
{
    private WavesConfig _config = null!;

    [Inject]
    private Clock _clock = null!;

    public DelayChangeWaveLevelSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    [Inject]
    public void Init(WavesConfig config) => _config = config;

    protected override void Execute()
    {
        var game = _contexts.game;
        if (!game.hasChangeWaveRequest || game.isGameOverRequest)
        {
            return;
        }

        if (!game.hasChangeWaveTime)
        {
            game.ReplaceChangeWaveTime(_config.changeDelay);
            return;
        }

        var left = game.changeWaveTime.value - _clock.DeltaTime;
        if (left <= 0f)
        {
            game.RemoveChangeWaveTime();
            game.ReplaceWave(game.changeWaveRequest.value);
            game.RemoveChangeWaveRequest();
        }
        else
        {
            game.ReplaceChangeWaveTime(left);
        }
    }
}
