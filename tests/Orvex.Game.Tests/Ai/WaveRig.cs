using System.Numerics;
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Ai;

/// <summary>
/// The spawner and wave features on the AI rig with a real object pool, an enemy template whose bridge makes an
/// enemy entity, the arena's scene set as the active one, and a short game-over delay of 10 seconds.
/// </summary>
internal sealed class WaveRig : IDisposable
{
    public WaveRig(float changeDelay = 20f)
    {
        Rig = new AiRig(rig =>
        {
            var container = rig.Flow.Container;
            container.BindInstance(new WavesConfig { changeDelay = changeDelay });
            container.BindInstance(new SpawnerConfig());
            container.Bind<WaveService>().AsSingle();
            container.Bind<SpawnerService>().AsSingle();
            Pool = new ObjectPoolManager(rig.World.CreateGameObject("Pools").Transform, container);
            container.Bind<IObjectPoolService>().FromInstance(Pool);
            rig.Flow.Steps.Add(new SpawnerSystems(rig.Contexts));
            rig.Flow.Steps.Add(new WavesSystem(rig.Contexts));
        });
        Template = Rig.World.CreateTemplate("Grunt");
        Template.AddComponent<GameObjectEntity>().componentProcessors.Add(nameof(AddEnemyComponent));
        Rig.Contexts.meta.ReplaceActiveScene(Rig.World.Scenes.ActiveScene!);
    }

    public AiRig Rig { get; }

    public ObjectPoolManager Pool { get; private set; } = null!;

    public GameObject Template { get; }

    public GameContext Game => Rig.Game;

    public WaveService Waves => Rig.Flow.Container.Resolve<WaveService>();

    public void Dispose() => Rig.Dispose();

    /// <summary>A spawner object of the wave, started so its entities exist.</summary>
    public CreateSpawnerEntity Spawner(int wave, int count = 1, float delay = 0f, float gap = 0f, params SpawnChanceConfig[] choices)
    {
        var obj = Rig.World.CreateGameObject("Spawner" + wave);
        var spawner = obj.AddComponent<CreateSpawnerEntity>();
        spawner.wave = wave;
        spawner.count = count;
        spawner.delay = new Vector2(delay, delay);
        spawner.counerDelay = new Vector2(gap, gap);
        spawner.spawnConfig.AddRange(choices.Length > 0 ? choices : new[] { new SpawnChanceConfig { objectToSpawn = Template } });
        Rig.Flow.Container.InjectGameObject(obj);
        Rig.Flow.Step();
        return spawner;
    }

    /// <summary>Pre-gameplay, then gameplay: the counters start and wave 0 begins.</summary>
    public void Play()
    {
        Rig.Flow.GameState.SetState(GameState.PreGameplay);
        Rig.Flow.Step();
        Rig.Flow.GameState.SetState(GameState.Gameplay);
        Rig.Flow.Step();
    }

    public List<GameEntity> Enemies() => Game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Dead)).GetEntities().ToList();

    public void KillAll()
    {
        foreach (var enemy in Enemies())
        {
            enemy.isDead = true;
        }
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Rig.Flow.Host.RunUntil(condition, seconds, 0.02f);
}
