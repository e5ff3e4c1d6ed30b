#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// A spawner object: when it starts it makes <see cref="count"/> spawner entities of its wave, each with its own
/// random delay, one after another by a random gap. Destroyed, it destroys those of its entities that still exist
/// (the arena's reset may have taken them already).
/// </summary>
public sealed class CreateSpawnerEntity : Behaviour
{
    private Contexts? _contexts;

    public List<SpawnChanceConfig> spawnConfig = new();
    public int wave;
    public Vector2 delay = new(0f, 1f);
    public int count = 1;
    public Vector2 counerDelay = new(0f, 30f);
    public Transform? aiTarget;

    public List<GameEntity> Entities { get; } = new();

    public bool AnyToSpawn => spawnConfig.Count > 0;

    public bool AnyCounter => count > 1;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Start()
    {
        if (_contexts is null || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        SpawnerChoice.Check(spawnConfig, GameObject.Name, Log);
        var random = World.Random;
        var offset = 0f;
        for (var i = 0; i < count; i++)
        {
            var entity = _contexts.game.CreateEntity();
            entity.AddTransform(Transform);
            entity.AddSpawner(spawnConfig);
            entity.AddSpawnerWave(wave);
            entity.AddSpawnerDelay(offset + random.Range(delay.X, delay.Y));
            entity.AddAITarget(aiTarget ?? Transform);
            Entities.Add(entity);
            offset += random.Range(counerDelay.X, counerDelay.Y);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var entity in Entities)
        {
            if (entity.isEnabled)
            {
                entity.Destroy();
            }
        }

        Entities.Clear();
    }
}
