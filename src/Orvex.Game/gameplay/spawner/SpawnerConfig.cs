#nullable enable
namespace Orvex.Configs;

/// <summary>The spawners' tuning: bound for the spawner service and systems; no rule reads its values yet.</summary>
public class SpawnerConfig
{
    public float spawnTime = 10f;
    public int maxEnemies = 40;
}
