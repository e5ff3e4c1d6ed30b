#nullable enable
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Mathematics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A spawner of an arena file: where it stands, what it spawns, in which wave, how many and how paced.</summary>
public sealed class ArenaSpawner
{
    public string name = "Spawner";
    public float[] position = { 0f, 0f, 0f };
    public float yaw;
    public int wave;
    public int count = 1;
    public float[] delay = { 0f, 1f };
    public float[] gap = { 0f, 30f };

    /// <summary>Enemy type names, each with the chance of the same index (1 when missing).</summary>
    public List<string> enemies = new();
    public List<float> chances = new();
}

/// <summary>Puts an arena file's spawners into its scene, each handing its enemies the arena's target.</summary>
public static class ArenaSpawners
{
    public static void Build(Scene scene, World world, EnemyTemplates templates, IReadOnlyList<ArenaSpawner> spawners, Transform? target)
    {
        var root = scene.CreateGameObject("Spawners");
        foreach (var data in spawners)
        {
            var obj = world.CreateGameObject(data.name, root.Transform);
            obj.Transform.Position = new Vector3(data.position[0], data.position[1], data.position[2]);
            obj.Transform.Rotation = MathX.Euler(0f, data.yaw, 0f);
            var spawner = obj.AddComponent<CreateSpawnerEntity>();
            spawner.wave = data.wave;
            spawner.count = data.count;
            spawner.delay = new Vector2(data.delay[0], data.delay[1]);
            spawner.counerDelay = new Vector2(data.gap[0], data.gap[1]);
            spawner.aiTarget = target;
            for (var i = 0; i < data.enemies.Count; i++)
            {
                spawner.spawnConfig.Add(new SpawnChanceConfig
                {
                    objectToSpawn = templates.Get(data.enemies[i]),
                    chance = i < data.chances.Count ? data.chances[i] : 1f,
                });
            }
        }
    }
}
