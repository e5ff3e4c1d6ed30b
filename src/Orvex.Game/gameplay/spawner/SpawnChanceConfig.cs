#nullable enable
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>One entry of a spawner's choice of what to spawn: an enemy template and its weight.</summary>
public class SpawnChanceConfig
{
    public GameObject? objectToSpawn;
    public float chance = 1f;
}

/// <summary>The weighted choice of a spawner's list.</summary>
public static class SpawnerChoice
{
    /// <summary>A template chosen with probability chance / (sum of chances), or none (only by rounding, or from an empty list).</summary>
    public static GameObject? GetRandom(this SpawnerComponent spawner, RandomSource random)
    {
        var list = spawner.value;
        var total = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            total += list[i].chance;
        }

        var r = random.Range(0f, total);
        for (var i = 0; i < list.Count; i++)
        {
            if (r <= list[i].chance)
            {
                return list[i].objectToSpawn;
            }

            r -= list[i].chance;
        }

        return null;
    }

    /// <summary>Reports what in a spawner's list cannot work: an empty list, a negative chance, an entry without a template.</summary>
    public static void Check(IReadOnlyList<SpawnChanceConfig> list, string owner, Engine.Diagnostics.EngineLog log)
    {
        if (list.Count == 0)
        {
            log.Warning($"Spawner '{owner}' has nothing to spawn: its list is empty, so it never spawns.");
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].chance < 0f)
            {
                log.Warning($"Spawner '{owner}': entry {i} has a negative chance ({list[i].chance}), which skews the others.");
            }

            if (list[i].objectToSpawn is null)
            {
                log.Warning($"Spawner '{owner}': entry {i} names no template to spawn.");
            }
        }
    }
}
