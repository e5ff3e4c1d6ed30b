#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The waves and kills of the arena, for the spawners and the HUD; absent counters read as 0.</summary>
public class WaveService
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _spawners;
    private readonly IGroup<GameEntity> _unspawned;
    private readonly List<GameEntity> _buffer = new();

    public WaveService(Contexts contexts)
    {
        _contexts = contexts;
        _spawners = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.SpawnerWave));
        _unspawned = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Spawner, GameMatcher.SpawnerWave).NoneOf(GameMatcher.Spawned));
    }

    public int GetCurrentWave() => _contexts.game.hasWave ? _contexts.game.wave.value : 0;

    public int GetKilledEnemies() => _contexts.game.hasKilledEnemies ? _contexts.game.killedEnemies.value : 0;

    /// <summary>The highest wave of the spawners, 0 without spawners; the arena has this many waves plus one.</summary>
    public int GetWaves()
    {
        var highest = 0;
        _spawners.GetEntities(_buffer);
        foreach (var spawner in _buffer)
        {
            highest = Math.Max(highest, spawner.spawnerWave.value);
        }

        _buffer.Clear();
        return highest;
    }

    /// <summary>How many spawner entities (each one enemy) belong to the wave.</summary>
    public int GetEnemyToKill(int wave)
    {
        var count = 0;
        _spawners.GetEntities(_buffer);
        foreach (var spawner in _buffer)
        {
            if (spawner.spawnerWave.value == wave)
            {
                count++;
            }
        }

        _buffer.Clear();
        return count;
    }

    /// <summary><see cref="GetEnemyToKill(int)"/> of the current wave ("kill" misspelt in its fixed name).</summary>
    public int GetEnemyToKil() => GetEnemyToKill(GetCurrentWave());

    public int GetWaveKilledEnemies(int wave) =>
        _contexts.game.hasWaveKilledEnemies && _contexts.game.waveKilledEnemies.value.TryGetValue(wave, out var kills) ? kills : 0;

    public int GetWaveKilledEnemies() => GetWaveKilledEnemies(GetCurrentWave());

    /// <summary>The lowest wave above <paramref name="wave"/> that a spawner still has to play, or none when every later wave is done.</summary>
    public int? GetNextWave(int wave)
    {
        int? next = null;
        _unspawned.GetEntities(_buffer);
        foreach (var spawner in _buffer)
        {
            var candidate = spawner.spawnerWave.value;
            if (candidate > wave && (next is null || candidate < next))
            {
                next = candidate;
            }
        }

        _buffer.Clear();
        return next;
    }

    /// <summary>The wave numbers that no spawner carries between 0 and the highest, in order.</summary>
    public List<int> FindGaps()
    {
        var gaps = new List<int>();
        var highest = GetWaves();
        for (var wave = 0; wave < highest; wave++)
        {
            if (GetEnemyToKill(wave) == 0)
            {
                gaps.Add(wave);
            }
        }

        return gaps;
    }
}
