#nullable enable
using Orvex.Configs;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>Answers whether a spawner entity's delay has run out and how many enemies came into play.</summary>
public class SpawnerService
{
    private readonly Contexts _contexts;

    [Inject]
    private Clock _clock = null!;

    public SpawnerService(Contexts contexts) => _contexts = contexts;

    public SpawnerConfig? Config { get; private set; }

    [Inject]
    public void Init(SpawnerConfig config, WaveService waveService, GameStateService gameStateService) => Config = config;

    /// <summary>True without an activation time or a delay; else once the time is strictly past activation + delay.</summary>
    public bool CanSpawn(GameEntity entity, int spawnedEnemies)
    {
        if (!entity.hasActiveTime || !entity.hasSpawnerDelay)
        {
            return true;
        }

        return _clock.Time > entity.activeTime.value + entity.spawnerDelay.value;
    }

    public int SpawnedEnemies() => _contexts.game.hasSpawnedEnemies ? _contexts.game.spawnedEnemies.value : 0;
}
