using System.Numerics;
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Ai;

/// <summary>
/// The enemy and ragdoll features on the AI rig with the arena's pieces: a floor with its navigation mesh and a
/// collider, the enemies' shared blackboard, a real object pool, gameplay running, and a player stand-in: a bridged
/// object on the player layer with two colliders whose entity is the player. Enemies are the shipped types.
/// </summary>
internal sealed class EnemyRig : IDisposable
{
    public EnemyRig()
    {
        Rig = new AiRig(rig =>
        {
            Pool = new ObjectPoolManager(rig.World.CreateGameObject("Pools").Transform, rig.Flow.Container);
            rig.Flow.Container.Bind<IObjectPoolService>().FromInstance(Pool);
            rig.Flow.Container.Bind<PlayerService>().AsSingle();
            rig.Flow.Container.Install<TemplatesInstaller>();
            rig.Flow.Steps.Add(new CommonSystems(rig.Contexts));
            rig.Flow.Steps.Add(new EnemySystems(rig.Contexts));
            rig.Flow.Steps.Add(new RagdollSystems(rig.Contexts));
            rig.Flow.Steps.Add(Damage = new DamageWatch(rig.Contexts));
        });
        var floor = Rig.World.CreateGameObject("Floor");
        floor.Layer = PhysicsWorld.Of(Rig.World).Layers.NameToLayer("World");
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.1f, 20f);
        Rig.Floor();
        Rig.Flow.GameState.SetState(GameState.Gameplay);
        var board = Rig.World.CreateGameObject("Board").AddComponent<ArenaBlackboard>();
        Rig.Flow.Container.InjectGameObject(board.GameObject);

        var player = Rig.World.CreateGameObject("Player");
        player.Layer = PhysicsWorld.Of(Rig.World).Layers.NameToLayer("Player");
        player.Transform.Position = new Vector3(0f, 0f, 6f);
        player.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
        player.AddComponent<BoxCollider>().Center = new Vector3(0f, 1.2f, 0f);
        var bridge = player.AddComponent<GameObjectEntity>();
        Rig.Flow.Container.InjectGameObject(player);
        Rig.Flow.Step();
        Player = bridge.Entity;
        Player.isPlayer = true;
        var character = Rig.Game.CreateEntity();
        character.AddCharacter(new CharacterConfig());
        character.AddTarget(Player);
        character.AddTransform(player.Transform);
    }

    public AiRig Rig { get; }

    /// <summary>The enemy types' templates, as the game's container makes them.</summary>
    public EnemyTemplates Templates => Rig.Flow.Container.Resolve<EnemyTemplates>();

    public ObjectPoolManager Pool { get; private set; } = null!;

    public DamageWatch Damage { get; private set; } = null!;

    public GameEntity Player { get; }

    public Transform PlayerTransform => Player.transform.instance;

    public void Dispose() => Rig.Dispose();

    /// <summary>An enemy of the shipped type from the pool at <paramref name="at"/>, going after the player.</summary>
    public GameEntity Spawn(string type, Vector3 at)
    {
        var obj = Pool.Create(Templates.Get(type), at, Quaternion.Identity);
        var entity = obj.GetComponent<GameObjectEntity>()!.Entity;
        entity.ReplaceAITarget(PlayerTransform);
        return entity;
    }

    public bool RunUntil(Func<bool> condition, float seconds) => Rig.Flow.Host.RunUntil(condition, seconds, 0.02f);
}

/// <summary>Writes down, each step after the enemies' systems, the damage requests on the player.</summary>
internal sealed class DamageWatch(Contexts contexts) : IExecuteSystem
{
    public List<float> Hits { get; } = new();

    /// <summary>Loot requests of enemies, one per enemy and step.</summary>
    public int LootRequests { get; private set; }

    /// <summary>Shots enemies asked for, one per enemy and step.</summary>
    public int Shots { get; private set; }

    public void Execute()
    {
        LootRequests += contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.DropLootRequest)).count;
        Shots += contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.ProjectileSpawn)).count;
        foreach (var player in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Damage)).GetEntities())
        {
            Hits.Add(player.damage.value);
        }
    }
}
